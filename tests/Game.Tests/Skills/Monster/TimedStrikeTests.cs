/*
 * Checks the three strikes that cast on a timer and lay one effect on each struck square. Tests
 * set LaunchNum to shorten or lengthen the interval, where 100 means a cast about every second,
 * then wait for the cast with UntilCast and step on from there. The effects arrive about 0.2 s
 * after the cast and arm a little later, so the short waits decide which stage is being looked at.
 * Hits, releases and ends are read from life, the effect pool and the finished events.
 */
using Engine.Testing;
using Game.Board;
using Game.Core;
using Game.Skills;

namespace Game.Tests.Skills.Monster;

/// <summary>The timed strikes that put one effect on each struck square: row, column, surrounding.</summary>
public sealed class TimedStrikeTests : MonsterSkillTestBase
{
    private const int RowStrike = 21001;
    private const int ColumnStrike = 21002;
    private const int Surrounding = 21003;

    /// <summary>
    /// Squares are numbered 0 to 24 in rows of five. Row and column strikes run upwards and leave
    /// out the owner's square; the surrounding strike ends on it. Its order around 12 is 7, 17, 11,
    /// 13, then the diagonals 6, 16, 8, 18. Neighbours off the board are dropped without wrapping:
    /// owner 4 strikes 9, 3, 8 and 4, not 5.
    /// </summary>
    [Theory]
    [InlineData(RowStrike, 10, new[] { 11, 12, 13, 14 })]
    [InlineData(RowStrike, 14, new[] { 10, 11, 12, 13 })]
    [InlineData(RowStrike, 12, new[] { 10, 11, 13, 14 })]
    [InlineData(ColumnStrike, 12, new[] { 2, 7, 17, 22 })]
    [InlineData(ColumnStrike, 2, new[] { 7, 12, 17, 22 })]
    [InlineData(ColumnStrike, 22, new[] { 2, 7, 12, 17 })]
    [InlineData(Surrounding, 12, new[] { 7, 17, 11, 13, 6, 16, 8, 18, 12 })]
    [InlineData(Surrounding, 0, new[] { 5, 1, 6, 0 })]
    [InlineData(Surrounding, 4, new[] { 9, 3, 8, 4 })]
    [InlineData(Surrounding, 20, new[] { 15, 21, 16, 20 })]
    [InlineData(Surrounding, 2, new[] { 7, 1, 3, 6, 8, 2 })]
    [InlineData(Surrounding, 10, new[] { 5, 15, 11, 6, 16, 10 })]
    public void Each_cast_strikes_its_squares_in_order_and_reports_each_effect_finished(int skillId, int owner, int[] struck)
    {
        Row(skillId, "LaunchNum", 100);
        var monster = Monster(skillId);
        Floor(24, () => PutMonster(owner, monster));
        var skill = SkillOn<SkillBase>(owner);

        Assert.True(UntilCast(skill, 1.1f));
        var cast = Casts.Last(c => ReferenceEquals(c.skill, skill));
        Assert.Empty(cast.targets!);
        Driver.Advance(0.25f);
        Assert.Equal(struck, Effects(skill.SkillTable!.SkEffectId).Select(Square));

        Driver.Advance(1.5f);
        // One cast reports as many ends as it has effects. The count is exact, so the wait before
        // it must stop before the effects of a later cast finish.
        Assert.Equal(struck.Length, Finished.Count(s => ReferenceEquals(s, skill)));
        Assert.Equal(30, Player.CurLife);
    }

    [Theory]
    [InlineData(RowStrike, 10, 13)]
    [InlineData(ColumnStrike, 2, 17)]
    [InlineData(Surrounding, 12, 18)]
    public void A_hero_on_a_struck_square_is_hurt_once_when_it_arms_and_again_on_every_new_entry(int skillId, int owner, int hero)
    {
        Faults.Expect(" 角色伤害 ");
        Row(skillId, "LaunchNum", 100);
        Row(skillId, "BasNum", 150);
        var monster = Monster(skillId, atk: 7);
        Floor(hero, () => PutMonster(owner, monster));
        var skill = SkillOn<SkillBase>(owner);

        Assert.True(UntilCast(skill, 1.1f));
        Driver.Advance(0.26f);
        Assert.Equal(30, Player.CurLife);
        Driver.Advance(0.06f);
        // 150 % of attack 7 is 10.5, rounded up to 11. Standing still in the armed effect costs
        // nothing more.
        Assert.Equal(30 - 11, Player.CurLife);
        Driver.Advance(0.1f);
        Assert.Equal(30 - 11, Player.CurLife);

        // Square 24 lies outside the struck squares in these cases. A step after each move lets
        // the leaving and the new entry be noticed separately, and the entry costs another 11.
        HeroTo(hero == 24 ? 23 : 24);
        Driver.Step();
        HeroTo(hero);
        Driver.Step();
        Assert.Equal(30 - 22, Player.CurLife);
    }

    [Fact]
    public void A_hero_whose_life_is_0_is_not_hurt()
    {
        Faults.Expect(" 角色伤害 ");
        Row(RowStrike, "LaunchNum", 100);
        var monster = Monster(RowStrike);
        Floor(11, () => PutMonster(10, monster));
        Player.CurLife = 0;

        Assert.True(UntilCast(SkillOn<SkillBase>(10), 1.1f));
        Driver.Advance(0.5f);

        Assert.Equal(0, Player.CurLife);
    }

    [Fact]
    public void A_monster_killed_between_casts_casts_no_more_and_its_playing_effects_go_back_at_once()
    {
        Row(Surrounding, "LaunchNum", 100);
        var monster = Monster(Surrounding);
        Floor(24, () => PutMonster(12, monster));
        var skill = SkillOn<SkillBase>(12);
        Assert.True(UntilCast(skill, 1.1f));
        Driver.Advance(0.25f);
        Assert.Equal(9, Effects(78203).Count);

        ((MonsterEntity)Board.GetEntityByIndex(12)!).HurtMonsterDirect(1000, false);

        // No step is taken after the kill, so the effects must be gone within the same call, and
        // they are not reported as finished.
        Assert.Empty(Effects(78203));
        Assert.False(UntilCast(skill, 3f));
        Assert.DoesNotContain(skill, Finished);
    }

    [Fact]
    public void An_effect_that_arrives_after_the_release_goes_back_to_the_pool_unplaced()
    {
        Row(RowStrike, "LaunchNum", 100);
        var monster = Monster(RowStrike);
        Floor(24, () => PutMonster(10, monster));
        var skill = SkillOn<SkillBase>(10);
        Assert.True(UntilCast(skill, 1.1f));

        // Ending the floor straight after the cast releases the skill while its effects are still
        // on their way; the 0.3 s then let them arrive.
        EventManager.OnCurGameFloorEnd.BroadCastEvent(1);
        Driver.Advance(0.3f);

        Assert.Empty(Effects(78201));
        Assert.All(Pooled("78201"), e => Assert.False(e.ActiveSelf));
    }

    [Fact]
    public void The_surrounding_strike_plays_its_wind_up_then_its_blow_before_it_ends()
    {
        // With 3 s between casts, no second cast falls into the 1.8 s watched. Square 0 has four
        // struck squares, hence four ends.
        Row(Surrounding, "LaunchNum", 300);
        var monster = Monster(Surrounding);
        Floor(24, () => PutMonster(0, monster));
        var skill = SkillOn<SkillBase>(0);
        Assert.True(UntilCast(skill, 3.1f));

        // Idle 1 s, then Attack 0.5 s, from their arrival 0.2 s after the cast.
        Driver.Advance(1.6f);
        Assert.DoesNotContain(skill, Finished);
        Driver.Advance(0.2f);
        Assert.Equal(4, Finished.Count(s => ReferenceEquals(s, skill)));
    }
}
