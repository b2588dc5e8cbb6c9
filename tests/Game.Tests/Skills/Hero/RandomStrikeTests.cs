/*
 * Checks hero skills that strike when a move ends: one after a set number of moves, one by a
 * chance roll on several monsters, one when the move ends on the top row. Rows are tuned and
 * monsters placed, the skill is started, and MoveFinish then drives it with the square the hero
 * arrives on. Strikes are announced first, so tests call Land before they read hit points. Targets
 * are drawn at random, so the draw tests repeat the move and collect the outcomes in a set.
 */
using Game.Board;
using Game.Core;

namespace Game.Tests.Skills.Hero;

public sealed class RandomStrikeTests : HeroSkillTestBase
{
    private const int Cycle05 = 20005;
    private const int Volley25 = 20025;
    private const int TopRow35 = 20031;

    /// <summary>
    /// Only the square of arrival matters. The top row is squares 0 to 4, so ending on 4 strikes
    /// and ending on 5 does not, and a move within the row counts as well.
    /// </summary>
    [Theory]
    [InlineData(2, 3, true)]
    [InlineData(7, 2, true)]
    [InlineData(2, 7, false)]
    [InlineData(12, 4, true)]
    [InlineData(12, 5, false)]
    public void Skill35_strikes_whenever_a_move_ends_on_the_top_row(int from, int to, bool casts)
    {
        Tune(TopRow35, 35);
        SetAtk(10);
        Board.PlayerIndex = from;
        PutMonster(20, Thorn);
        Start(TopRow35);

        var strikes = StrikesDuring(() => MoveFinish(to));

        // 35 percent of attack 10 is 3.5, rounded up to 4.
        Assert.Equal(casts ? [4] : Array.Empty<int>(), strikes.Select(s => s.Hurt));
    }

    [Fact]
    public void Only_living_visible_monsters_are_drawn_and_the_draws_reach_every_one()
    {
        // The last argument is the number of moves per cast; with 1, each of the moves below draws
        // a target.
        Tune(Cycle05, 100, 1);
        var shade = PutMonster(0, Shade);
        var dead = PutMonster(1);
        dead.HurtMonsterDirect(100, false);
        var living = new[] { PutMonster(2, Thorn), PutMonster(3, Thorn), PutMonster(4, Thorn) };
        var skill = Start<Game.Skills.Skill05>(Cycle05);

        var drawn = new HashSet<MonsterEntity>();
        // With three targets drawn evenly, the chance that 60 draws miss one of them is below one
        // in a billion.
        for (var i = 0; i < 60; i++)
        {
            MoveFinish(12);
            drawn.Add(skill.TargetMonster!);
        }

        Assert.Equal(living.ToHashSet(), drawn);
        Assert.DoesNotContain(shade, drawn);
    }

    [Fact]
    public void With_no_eligible_monster_nothing_casts_but_Skill05_still_counts()
    {
        Tune(Cycle05, 100, 2);
        Tune(Volley25, 5, 100);
        PutMonster(0, Shade);
        var skill = Start<Game.Skills.Skill05>(Cycle05);
        Start(Volley25);
        Start(TopRow35);

        // The moves end on square 2, so the top row skill is due too and must also stay silent for
        // want of a target.
        Assert.Empty(CastsDuring(() => MoveFinish(2)));
        Assert.Empty(CastsDuring(() => MoveFinish(2)));
        var monster = PutMonster(20, Thorn);
        // Two moves per cast: the second move was due but had no target, and it still closed the
        // cycle. This third move therefore starts a new count and the fourth casts. The filter by
        // skill is needed because Volley25 may cast on the same move.
        Assert.DoesNotContain(CastsDuring(() => MoveFinish(12)), c => c.skill == skill);
        Assert.Single(CastsDuring(() => MoveFinish(12)), c => c.skill == skill);
        Assert.Same(monster, skill.TargetMonster);
    }

    /// <summary>
    /// Count 5 exceeds the three eligible monsters and count 3 equals them; both strike each one
    /// once, with no repeats to fill the surplus.
    /// </summary>
    [Theory]
    [InlineData(5, new[] { 0, 1, 2 })]
    [InlineData(3, new[] { 0, 1, 2 })]
    public void Skill25_with_enough_value_strikes_every_eligible_monster_once_in_floor_order(int count, int[] squares)
    {
        TuneVolley(count, basNum: 30);
        SetAtk(7);
        foreach (var square in squares)
        {
            PutMonster(square, Thorn);
        }

        PutMonster(3, Shade);
        Start(Volley25);

        var casts = CastsDuring(() => MoveFinish(12));

        Assert.Equal(squares, Assert.Single(casts).targets!.Select(t => t.Index));
        Land();
        // 30 percent of 7 is 2.1, rounded up to 3. The Shade on square 3 is not among the targets,
        // so this holds only because GetAllMonsterEntity leaves it out.
        Assert.All(Board.GetAllMonsterEntity(), m => Assert.Equal(30 - 3, m.MonsterHp));
    }

    [Fact]
    public void Skill25_with_a_smaller_value_strikes_that_many_distinct_monsters_any_of_them_first()
    {
        TuneVolley(2, basNum: 10);
        for (var square = 0; square < 4; square++)
        {
            PutMonster(square, Thorn);
        }

        var skill = Start<Game.Skills.Skill25>(Volley25);
        var firsts = new HashSet<int>();
        // Forty moves give each of the four squares ample time to be drawn first; fewer would make
        // a miss by chance likelier.
        for (var i = 0; i < 40; i++)
        {
            MoveFinish(12);
            Assert.Equal(2, skill.TargetMonsters.Distinct().Count());
            firsts.Add(skill.TargetMonsters[0].Index);
        }

        Assert.Equal([0, 1, 2, 3], firsts.Order());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-2)]
    public void Skill25_with_no_count_never_casts(int count)
    {
        TuneVolley(count, basNum: 30);
        PutMonster(0, Thorn);
        Start(Volley25);

        Assert.Empty(CastsDuring(() => MoveFinish(12)));
    }

    [Fact]
    public void Skill25_rolls_its_chance_first_and_a_basnum_of_0_still_announces()
    {
        // A chance of 0 still passes now and then, which the lower bound of 1 below demands. A
        // pass once in 101 rolls, for instance, would give about 5 in 505 moves.
        TuneVolley(1, basNum: 0, chance: 0);
        var monster = PutMonster(0, Thorn);
        Start(Volley25);

        var hits = 0;
        for (var i = 0; i < 505; i++)
        {
            hits += StrikesDuring(() => MoveFinish(12)).Count(s => s.Hurt == 0);
        }

        Land();
        Assert.InRange(hits, 1, 20);
        Assert.Equal(30, monster.MonsterHp);
    }

    [Fact]
    public void Two_strikes_on_one_monster_the_first_killing_it_leave_the_second_with_nothing_to_do()
    {
        Tune(Cycle05, 1000, 1);
        Tune(TopRow35, 1000);
        SetAtk(5);
        var monster = PutMonster(20);
        Start(Cycle05);
        Start(TopRow35);
        var deaths = 0;
        Listen(EventManager.OnMonsterDie.Subscribe(_ => deaths++));

        // Both strikes are launched by the same move before either lands, each for 1000 percent of
        // 5, which is 50. The second then finds a dead monster and must not raise a second death.
        Assert.Equal(2, StrikesDuring(() => MoveFinish(2)).Count);
        Land();

        Assert.True(monster.Died);
        Assert.Equal(1, deaths);
    }

    /// <summary>
    /// Writes the row in place, so it is called before the skill starts: count is how many monsters
    /// to strike, basNum the percentage of attack, chance the roll that is made on each move.
    /// </summary>
    private static void TuneVolley(int count, int basNum, int chance = 100)
    {
        var row = Row(Volley25);
        row.Type = 3;
        row.AddNum = count;
        row.BasNum = basNum;
        row.LaunchNum = chance;
    }
}
