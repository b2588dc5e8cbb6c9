/*
 * Checks two monster skills whose effect travels around the edge of a block of squares and returns
 * to its monster: one hurts the hero in its way, the other collects gold. The tests set LaunchNum
 * to 800, a first cast after 8 s, and let UntilCast run up to it. They then follow the effect on
 * the Driver's clock until the skill appears in Finished or the monster is killed. Near turns the
 * effect's position back into a square number.
 */
using Engine.Testing;
using Game.Board;
using Game.Core;
using Game.Skills;

namespace Game.Tests.Skills.Monster;

/// <summary>The border walks: the strike that hurts the hero on its way and the sweep that takes gold.</summary>
public sealed class BorderWalkTests : MonsterSkillTestBase
{
    private const int Walk = 21005;
    private const int GoldSweep = 21006;

    /// <summary>
    /// The monster sits at a corner of a square block that reaches to the far edge of the five-wide
    /// board. From 12 the block is 3 by 3 with 9 points in the walk, from 3 it is 4 by 4 with 13,
    /// and from 0 it is the whole board with 17.
    /// </summary>
    [Theory]
    [InlineData(12, new[] { 12, 17, 22, 23, 24, 19, 14, 13, 12 })]
    [InlineData(3, new[] { 3, 2, 1, 0, 5, 10, 15, 16, 17, 18, 13, 8, 3 })]
    [InlineData(0, new[] { 0, 5, 10, 15, 20, 21, 22, 23, 24, 19, 14, 9, 4, 3, 2, 1, 0 })]
    public void The_effect_walks_the_border_of_the_block_and_finishes_after_a_time_per_point(int owner, int[] walk)
    {
        Row(Walk, "LaunchNum", 800);
        Row(Walk, "AddNum", 10);
        var monster = Monster(Walk);
        // The hero's squares, 6 and 11, lie off the walks they are used with, so no hit disturbs
        // the timing.
        Floor(owner == 12 ? 6 : 11, () => PutMonster(owner, monster));
        var skill = SkillOn<SkillBase>(owner);
        Assert.True(UntilCast(skill, 8.1f));
        // The effect appears some time after the cast; sampling starts only once it is there.
        Assert.True(Driver.RunUntil(() => Effects(78205).Count == 1, 0.5f));

        var visited = new List<int>();
        var steps = 0;
        // The limit of 200 steps, 4 s, ends the loop if no finish is reported.
        while (!Finished.Contains(skill) && steps++ < 200)
        {
            var at = Effects(78205) is [var effect] ? Near(effect) : -1;
            // The effect stays near a centre for several steps, so a square is noted only when it
            // differs from the last one.
            if (at >= 0 && (visited.Count == 0 || visited[^1] != at))
            {
                visited.Add(at);
            }

            Driver.Step();
        }

        // It sets out from the monster's square and ends back on it.
        Assert.Equal(walk[..^1], visited);
        // AddNum 10 is a tenth of a second per point: 9 points take 0.9 s, give or take 0.1 s.
        Assert.InRange(steps * 0.02f, (walk.Length * 0.1f) - 0.1f, (walk.Length * 0.1f) + 0.1f);
    }

    /// <summary>
    /// For a monster on 12, square 23 is on the walk, 18 is enclosed by it and 7 is outside.
    /// </summary>
    [Theory]
    [InlineData(23, 1)]
    [InlineData(18, 0)]
    [InlineData(7, 0)]
    public void A_pass_hurts_a_hero_on_the_walk_once_and_one_beside_it_never(int hero, int hurts)
    {
        if (hurts > 0)
        {
            Faults.Expect(" 角色伤害 ");
        }

        Row(Walk, "LaunchNum", 800);
        Row(Walk, "BasNum", 50);
        var monster = Monster(Walk, atk: 7);
        Floor(hero, () => PutMonster(12, monster));
        Assert.True(UntilCast(SkillOn<SkillBase>(12), 8.1f));

        Driver.Advance(2.2f);

        // 50 percent of 7 is 3.5, rounded up to 4, and taken once for the whole pass.
        Assert.Equal(30 - (hurts * 4), Player.CurLife);
    }

    [Fact]
    public void A_walk_too_fast_for_the_fixed_step_still_meets_the_hero_it_passes()
    {
        Faults.Expect(" 角色伤害 ");
        // A hundredth of a second per point: the effect hops about two squares per step on the last leg.
        Row(Walk, "LaunchNum", 800);
        Row(Walk, "AddNum", 1);
        Row(Walk, "BasNum", 100);
        var monster = Monster(Walk, atk: 3);
        // From square 0 the walk ends along 4, 3, 2, 1, 0, so a hero on 2 is met on the last leg,
        // where a step of 0.02 s covers two points.
        Floor(2, () => PutMonster(0, monster));
        var skill = SkillOn<SkillBase>(0);
        Assert.True(UntilCast(skill, 8.1f));

        Assert.True(Driver.RunUntil(() => Finished.Contains(skill), 1f));

        Assert.Equal(30 - 3, Player.CurLife);
    }

    [Fact]
    public void A_walk_cut_short_by_the_death_stops_where_it_was_and_never_reports_a_finish()
    {
        Row(Walk, "LaunchNum", 800);
        var monster = Monster(Walk);
        Floor(6, () => PutMonster(12, monster));
        var skill = SkillOn<SkillBase>(12);
        Assert.True(UntilCast(skill, 8.1f));
        Driver.Advance(0.6f);
        var effect = Assert.Single(Effects(78205));

        ((MonsterEntity)Board.GetEntityByIndex(12)!).HurtMonsterDirect(1000, false);
        // Read after the kill, so the later comparison proves that the death itself stopped the
        // movement.
        var left = effect.Transform.Position;
        Driver.Advance(2.5f);

        Assert.False(effect.ActiveSelf);
        Assert.Equal(left, effect.Transform.Position);
        Assert.DoesNotContain(skill, Finished);
    }

    [Fact]
    public void The_gold_sweep_empties_the_gold_it_touches_for_the_hero_and_leaves_the_rest()
    {
        Row(GoldSweep, "LaunchNum", 800);
        var monster = Monster(GoldSweep);
        CreamEntity? gold17 = null, gold13 = null, life23 = null, goldOff = null;
        // The hero on 22 stands on the walk himself, and his life must still be 30 at the end:
        // this sweep does not hurt.
        Floor(22, () =>
        {
            PutMonster(12, monster);
            gold17 = Cream(GlobalEnum.EntityType.Gold, 17, 5);
            gold13 = Cream(GlobalEnum.EntityType.Gold, 13, 7);
            goldOff = Cream(GlobalEnum.EntityType.Gold, 6, 9);
            life23 = Cream(GlobalEnum.EntityType.Life, 23, 4);
        });
        var skill = SkillOn<SkillBase>(12);
        Assert.True(UntilCast(skill, 8.1f));

        Assert.True(Driver.RunUntil(() => Finished.Contains(skill), 3f));

        // 5 from square 17 and 7 from square 13. The 9 on square 6 is off the walk, and the life
        // on 23 is touched but is not gold.
        Assert.Equal(12, Player.GoldNum);
        Assert.Equal((true, true, false, false), (gold17!.HasToEmpty, gold13!.HasToEmpty, life23!.HasToEmpty, goldOff!.HasToEmpty));
        Assert.Equal(30, Player.CurLife);
    }

    /// <summary>The square whose centre the walking effect is passing (within a fifth of a unit); -1 between.</summary>
    private static int Near(Engine.Scenes.SceneObject effect)
    {
        for (var i = 0; i < 25; i++)
        {
            if (System.Numerics.Vector3.Distance(BattleManager.Instance!.GetSquareObj(i)!.Transform.Position, effect.Transform.Position) < 0.2f)
            {
                return i;
            }
        }

        // The caller skips this value, so the stretches between two centres leave no entry.
        return -1;
    }
}
