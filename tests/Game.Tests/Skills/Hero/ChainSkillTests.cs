/*
 * Checks two skills set off by something other than a move: Skill38 answers strikes of other
 * skills, and Skill39 strikes when the hero's life ends in 7. A test tunes the rows, places
 * monsters, starts the skills and triggers them inside StrikesDuring, which collects each strike
 * with its hurt. Land then carries the strikes out, so monster life is checked after it. Gift24
 * serves as the other skill, as it strikes on a floor change.
 */
using Game.Board;
using Game.Core;
using Game.Skills;

namespace Game.Tests.Skills.Hero;

public sealed class ChainSkillTests : HeroSkillTestBase
{
    private const int Echo38 = 20034;
    private const int Seven39 = 20035;
    private const int Gift24 = 20024;

    [Fact]
    public void Skill38_answers_another_skills_strike_with_value_times_the_hurt_landing_first()
    {
        Tune(Echo38, 2);
        Tune(Gift24, 14);
        var monster = PutMonster(0, Thorn);
        // The monster drops from 30 to 20, so the echo of 2 x 14 = 28 kills it by itself. The
        // gift's 14 lands on a dead monster and adds no sound.
        monster.HurtMonsterDirect(10, false);
        Sounds.Clear();
        var echo = Start(Echo38);
        var gift = Start(Gift24);

        var strikes = StrikesDuring(() => EventManager.OnCurGameFloorChange.BroadCastEvent(1));
        Land();

        Assert.Equal([(echo, 28), (gift, 14)], strikes);
        Assert.Equal([GlobConstPath.NormalAtk, GlobConstPath.MonsterDied], Sounds);
        Assert.True(monster.Died);
    }

    [Fact]
    public void Skill38_passes_on_a_heal_through_the_strike_doubled()
    {
        Tune(Echo38, 2);
        Tune(Gift24, -10);
        var monster = PutMonster(0, Thorn);
        Start(Echo38);
        Start(Gift24);

        EventManager.OnCurGameFloorChange.BroadCastEvent(1);
        Land();

        // A negative hurt heals: 10 from the gift and 20 from its echo lift the monster to 60,
        // above the 30 it started with.
        Assert.Equal(30 + 20 + 10, monster.MonsterHp);
    }

    [Fact]
    public void Two_held_Skill38_answer_a_strike_once_each_instead_of_each_other_without_end()
    {
        Tune(Echo38, 1);
        Tune(Gift24, 1);
        PutMonster(0, Thorn);
        var first = Start(Echo38);
        var second = Start(Echo38);
        var gift = Start(Gift24);

        var strikes = StrikesDuring(() => EventManager.OnCurGameFloorChange.BroadCastEvent(1));

        // An echo is itself a strike, so answering echoes would never end. Both are listed ahead
        // of the gift's strike that they answer.
        Assert.Equal([first, second, gift], strikes.Select(s => s.Skill));
    }

    /// <summary>
    /// The last digit decides, whatever the sign: -7 counts, although its remainder by 10 is -7 in
    /// C#, while 70 contains a 7 but ends in 0.
    /// </summary>
    [Theory]
    [InlineData(27, true)]
    [InlineData(17, true)]
    [InlineData(-7, true)]
    [InlineData(26, false)]
    [InlineData(70, false)]
    [InlineData(0, false)]
    public void Skill39_strikes_every_eligible_monster_when_the_life_ends_in_7(int life, bool strikes)
    {
        Tune(Seven39, 30);
        SetAtk(7);
        var monsters = new[] { PutMonster(0, Thorn), PutMonster(1, Thorn) };
        PutMonster(2, Shade);
        Start(Seven39);

        var struck = StrikesDuring(() => EventManager.OnPlayerCurLifeChange.BroadCastEvent("g-1", life));
        Land();

        // 30 percent of an attack of 7 is 2.1, rounded up to 3, so each Thorn falls to 27. The
        // Shade is not eligible, which makes two strikes rather than three.
        Assert.Equal(strikes ? [3, 3] : Array.Empty<int>(), struck.Select(s => s.Hurt));
        Assert.All(monsters, m => Assert.Equal(strikes ? 27 : 30, m.MonsterHp));
    }

    [Fact]
    public void Skill39_on_a_real_life_change_and_with_Skill38_every_strike_is_answered()
    {
        Tune(Seven39, 30);
        Tune(Echo38, 1);
        SetLife(20, 30);
        for (var square = 0; square < 4; square++)
        {
            PutMonster(square, Thorn);
        }

        Start(Seven39);
        Start(Echo38);

        // Life goes from 20 to 17 and sets off four strikes, each answered once by Skill38, which
        // makes eight.
        var strikes = StrikesDuring(() => Player.ChangeLifeValue(-3));

        Assert.Equal(8, strikes.Count);
        Assert.Equal(4, strikes.Count(s => s.Skill is Skill38));
    }

    [Fact]
    public void Skill39_finds_no_candidate_among_dead_monsters()
    {
        Start(Seven39);
        PutMonster(0).HurtMonsterDirect(100, false);

        // A life of 17 meets the condition, so the missing cast comes from the lack of a living
        // target.
        Assert.Empty(CastsDuring(() => EventManager.OnPlayerCurLifeChange.BroadCastEvent("g-1", 17)));
    }
}
