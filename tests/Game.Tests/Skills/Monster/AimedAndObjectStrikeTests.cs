/*
 * Checks three kinds of timed monster skill: a strike that lands on the hero's square after a
 * warning, strikes made by a copied object with several parts, and a cast that does nothing but
 * announce itself. A test writes the skill's row, makes the monster, starts the floor with the
 * hero's square and a callback that places the monster, then waits for the cast with UntilCast.
 * From the cast on, the Driver's clock is advanced to just before and just after each expected
 * moment. Finished collects the skills that reported their end.
 */
using Engine.Physics;
using Engine.Scenes;
using Engine.Testing;
using Game.Board;
using Game.Core;
using Game.Skills;

namespace Game.Tests.Skills.Monster;

/// <summary>The strike on the hero (armed after a warning), the object strikes and the plain timed cast.</summary>
public sealed class AimedAndObjectStrikeTests : MonsterSkillTestBase
{
    private const int OnHero = 21004;
    private const int Cross = 21007;
    private const int Diagonal = 21008;
    private const int Roar = 21009;

    [Fact]
    public void A_hero_standing_still_is_hurt_once_when_the_strike_arms_after_its_warning()
    {
        Faults.Expect(" 角色伤害 ");
        // LaunchNum and AddNum are hundredths of a second and BasNum is a percentage of attack:
        // here a cast after 1 s, a warning of 0.5 s and one and a half times the attack.
        Row(OnHero, "LaunchNum", 100);
        Row(OnHero, "BasNum", 150);
        Row(OnHero, "AddNum", 50);
        var monster = Monster(OnHero, atk: 7);
        Floor(8, () => PutMonster(12, monster));
        var skill = SkillOn<SkillBase>(12);

        Assert.True(UntilCast(skill, 1.1f));
        Driver.Advance(0.22f);
        Assert.Equal(8, Square(Assert.Single(Effects(78204))));

        // Shown 0.2 s after the cast, armed 0.1 s + 0.5 s after that (a step or two less on the stepped clock).
        Driver.Advance(0.48f);
        // This is 0.7 s after the cast, so the effect is visible but its box is not armed yet.
        Assert.Equal(30, Player.CurLife);
        Driver.Advance(0.1f);
        // 150 percent of 7 is 10.5, rounded up to 11.
        Assert.Equal(30 - 11, Player.CurLife);

        Driver.Advance(0.4f);
        Assert.Equal(1, Finished.Count(s => ReferenceEquals(s, skill)));
    }

    [Fact]
    public void A_hero_who_steps_off_before_the_box_arms_escapes_and_walking_back_in_is_hurt()
    {
        Faults.Expect(" 角色伤害 ");
        Row(OnHero, "LaunchNum", 100);
        Row(OnHero, "AddNum", 50);
        Row(OnHero, "BasNum", 100);
        var monster = Monster(OnHero, atk: 4);
        Floor(8, () => PutMonster(12, monster));
        Assert.True(UntilCast(SkillOn<SkillBase>(12), 1.1f));
        // At 0.3 s the effect already stands on square 8, so the hero leaves a strike whose place
        // is fixed.
        Driver.Advance(0.3f);

        HeroTo(9);
        Driver.Advance(0.6f);
        // 0.9 s have passed and the box has been armed since about 0.8 s, but on square 8: it does
        // not follow the hero to 9.
        Assert.Equal(30, Player.CurLife);

        // The armed box stays live for a while, so entering it late hurts at once, by 100 percent
        // of 4.
        HeroTo(8);
        Driver.Step();
        Assert.Equal(30 - 4, Player.CurLife);
    }

    [Fact]
    public void A_strike_that_ends_before_its_warning_hurts_nobody_and_leaves_no_box_on_the_pooled_effect()
    {
        Row(OnHero, "LaunchNum", 300);
        Row(OnHero, "AddNum", 200);
        var monster = Monster(OnHero);
        Floor(8, () => PutMonster(12, monster));
        Assert.True(UntilCast(SkillOn<SkillBase>(12), 3.1f));

        // The warning of 2 s would arm the box about 2.3 s after the cast. Waiting 2.5 s passes
        // that moment, so a leftover timer would show itself here.
        Driver.Advance(2.5f);

        Assert.Equal(30, Player.CurLife);
        var effect = Assert.Single(Pooled("78204"));
        Assert.False(effect.ActiveSelf);
        // Pooled effects are used again, and a box left on one would go with it into its next use.
        Assert.Null(effect.GetComponent<BoxCollider2D>());
    }

    [Fact]
    public void An_invisible_monster_strikes_the_hero_once_and_lets_its_skill_go_when_the_strike_ends()
    {
        Faults.Expect(" 角色伤害 ");
        Row(OnHero, "LaunchNum", 100);
        var monster = Monster(OnHero, GlobalEnum.MonsterType.Invisibility);
        Floor(8, () => PutMonster(12, monster));
        var owner = (MonsterSkillEntity)Board.GetEntityByIndex(12)!;
        // Taken before the cast because the owner drops its reference once the strike ends, while
        // the test still has to watch this very skill.
        var skill = owner.Skill!;

        Assert.True(UntilCast(skill, 1.1f));
        Driver.Advance(1.3f);

        Assert.Null(owner.Skill);
        // 2.1 s is more than two launch periods, enough for a repeat to show.
        Assert.False(UntilCast(skill, 2.1f));
    }

    /// <summary>
    /// On a board five squares wide, 13 lies beside the monster on 12 and 18 lies diagonally below
    /// it. Each skill hurts on its own kind of square and spares the other.
    /// </summary>
    [Theory]
    [InlineData(Cross, 13, true)]
    [InlineData(Cross, 12, false)]
    [InlineData(Cross, 18, false)]
    [InlineData(Diagonal, 18, true)]
    [InlineData(Diagonal, 13, false)]
    public void An_object_strike_hurts_a_hero_under_one_of_its_listed_parts(int skillId, int hero, bool hurt)
    {
        // The error is announced only for rows in which the hero is hit.
        if (hurt)
        {
            Faults.Expect(" 角色伤害 ");
        }

        Row(skillId, "LaunchNum", 100);
        Row(skillId, "BasNum", 150);
        var monster = Monster(skillId, atk: 7);
        // The monster occupies square 12, so for that row the hero is put in corner 24 instead.
        Floor(hero == 12 ? 24 : hero, () => PutMonster(12, monster));
        var skill = SkillOn<SkillBase>(12);

        Assert.True(UntilCast(skill, 1.1f));
        Driver.Advance(0.5f);

        Assert.Equal(hurt ? 30 - 11 : 30, Player.CurLife);
    }

    [Fact]
    public void An_object_strike_copy_stays_its_period_then_is_destroyed_and_reported_once()
    {
        Row(Cross, "LaunchNum", 250);
        var monster = Monster(Cross);
        Floor(24, () => PutMonster(12, monster));
        var skill = SkillOn<SkillBase>(12);
        Assert.True(UntilCast(skill, 3.1f));
        Driver.Advance(0.25f);
        var copy = Assert.Single(Copies());
        Assert.Equal(12, Square(copy));

        // The copy appears 0.2 s after the cast and stays for the 2.5 s of LaunchNum, so it goes
        // at 2.7 s. The two checks fall at 2.65 s and 2.75 s.
        Driver.Advance(2.4f);
        Assert.DoesNotContain(skill, Finished);
        Driver.Advance(0.1f);
        Assert.Equal(1, Finished.Count(s => ReferenceEquals(s, skill)));
        Assert.Empty(Copies());
    }

    [Fact]
    public void An_object_strike_shows_arms_and_clears_no_step_before_its_time()
    {
        Faults.Expect(" 角色伤害 ");
        Row(Cross, "LaunchNum", 250);
        Row(Cross, "BasNum", 100);
        var monster = Monster(Cross, atk: 4);
        Floor(13, () => PutMonster(12, monster));
        var skill = SkillOn<SkillBase>(12);
        Assert.True(UntilCast(skill, 3.1f));

        var shown = StepsUntil(() => Copies().Exists(c => c.ActiveInHierarchy));
        // StepsUntil counts from where the previous call stopped, so the earlier total is added to
        // get steps since the cast.
        var hit = shown + StepsUntil(() => Player.CurLife < 30);
        var cleared = hit + StepsUntil(() => Finished.Contains(skill));

        // 0.2 s, 0.3 s and 0.2 s + 2.5 s after the cast, in steps of 0.02 s.
        Assert.Equal((10, 15, 135), (shown, hit, cleared));
    }

    [Fact]
    public void An_invisible_monster_with_an_object_strike_strikes_once()
    {
        Row(Cross, "LaunchNum", 100);
        var monster = Monster(Cross, GlobalEnum.MonsterType.Invisibility);
        Floor(24, () => PutMonster(12, monster));
        var owner = (MonsterSkillEntity)Board.GetEntityByIndex(12)!;
        var skill = owner.Skill!;

        Assert.True(UntilCast(skill, 1.1f));
        Driver.Advance(1.3f);

        Assert.Equal(1, Finished.Count(s => ReferenceEquals(s, skill)));
        Assert.Null(owner.Skill);
        Assert.False(UntilCast(skill, 2.1f));
        Assert.Empty(Copies());
    }

    [Fact]
    public void The_plain_timed_cast_only_announces_itself()
    {
        Row(Roar, "LaunchNum", 100);
        var monster = Monster(Roar);
        Floor(13, () => PutMonster(12, monster));
        var skill = SkillOn<SkillBase>(12);

        Assert.True(UntilCast(skill, 1.1f));
        // The second wait shows that the cast repeats after another second without a finish being
        // reported in between.
        Assert.True(UntilCast(skill, 1.1f));
        Driver.Advance(0.5f);

        // The target list is present but empty.
        Assert.All(Casts.Where(c => ReferenceEquals(c.skill, skill)), c => Assert.Empty(c.targets!));
        Assert.DoesNotContain(skill, Finished);
        Assert.Equal(30, Player.CurLife);
    }

    /// <summary>
    /// Steps before it tests, so the smallest result is 1. It gives up after 500 steps, 10 s of
    /// game time, and returns -1, which upsets the sums compared by the caller.
    /// </summary>
    private int StepsUntil(Func<bool> done)
    {
        for (var steps = 1; steps <= 500; steps++)
        {
            Driver.Step();
            if (done())
            {
                return steps;
            }
        }

        return -1;
    }

    /// <summary>
    /// Copies are recognised by the "(Clone)" ending of their name among the scene's root objects;
    /// destroyed ones are filtered out.
    /// </summary>
    private static List<Engine.Scenes.SceneObject> Copies() =>
        Engine.EngineHost.Current.Scenes.ActiveScene.Roots.Where(o => o.Name.EndsWith("(Clone)", StringComparison.Ordinal) && o.IsAlive()).ToList();
}
