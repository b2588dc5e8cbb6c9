/*
 * Checks the skills of two walk-on monsters, the row sweep of Skill59 and the ambush of Skill60.
 * The damage formulas are tested on bare skills that are never started, by calling CaculateHurt
 * and reading HurtIncrease. The other tests put the monster on a board, let the hero step onto it
 * or announce a move, and follow effects, life and the finished event. Row overrides must be set
 * before the tables are loaded, by Init or by Floor, or the skill reads the unchanged columns.
 */
using Engine.Testing;
using Game.Board;
using Game.Core;
using Game.Skills;
using Game.Tables;

namespace Game.Tests.Skills.Monster;

/// <summary>Reactions of walk-on monsters to the hero stepping onto them: the sweep and the ambush.</summary>
public sealed class PreMoveReactionTests : MonsterSkillTestBase
{
    private const int SweepRow = 21017;
    private const int AmbushRow = 21018;
    private const int Sweeper = 30021;
    private const int Ambusher = 30013;

    /// <summary>
    /// Rounding goes up, also below zero: 50 % of 3 is 1.5 and gives 2, while -50 % of 3 is -1.5
    /// and gives -1. In exact arithmetic 218 % of 1850 is 4033, yet 4034 is expected, so this case
    /// depends on the order of the floating-point steps and can fail if the formula is rearranged.
    /// </summary>
    [Theory]
    [InlineData(50, 3, 2)]
    [InlineData(218, 1850, 4034)]
    [InlineData(-50, 3, -1)]
    public void The_sweep_takes_a_share_of_the_heros_attack_in_the_tuned_order(int basNum, int atk, int hurt)
    {
        Row(SweepRow, "BasNum", basNum);
        TableManager.Instance!.Init();
        Player.Atk = atk;
        var skill = new Skill59(SweepRow);

        skill.CaculateHurt();

        Assert.Equal(hurt, skill.HurtIncrease);
    }

    /// <summary>
    /// 10 % of 37 is 3.7 and gives 4; 20 % of 250 is exactly 50 and must not be lifted to 51.
    /// </summary>
    [Theory]
    [InlineData(37, 10, 4)]
    [InlineData(250, 20, 50)]
    public void The_ambush_takes_a_share_of_the_heros_maximum_life_rounded_up(int maxLife, int basNum, int hurt)
    {
        Row(AmbushRow, "BasNum", basNum);
        TableManager.Instance!.Init();
        Player.MaxLife = maxLife;
        var skill = new Skill60(AmbushRow);

        skill.CaculateHurt();

        Assert.Equal(hurt, skill.HurtIncrease);
    }

    [Fact]
    public void Stepping_onto_the_sweeper_sweeps_one_random_row_hurting_its_visible_monsters_and_the_hero_in_it()
    {
        Faults.Expect(" 角色伤害 ");
        var hidden = Monster(0, GlobalEnum.MonsterType.Invisibility, hp: 10);
        Floor(8, () =>
        {
            PutMonster(7, Sweeper);
            // Each row gets a visible monster in its last column, and each but the sweeper's own
            // row a hidden one in its first, so whichever row is picked has something to hurt.
            foreach (var row in new[] { 0, 1, 2, 3, 4 })
            {
                PutMonster((row * 5) + 4);
                if (row != 1)
                {
                    PutMonster(row * 5, hidden);
                }
            }
        });
        var owner = (MonsterSkillEntity)Board.GetEntityByIndex(7)!;
        var skill = owner.Skill!;

        ClickSquare(7);
        Assert.True(Driver.RunUntil(() => Effects(78210).Count == 1, 1f));
        var y = Effects(78210)[0].Transform.Position.Y;
        // The row is random, so it is read back from the height of the effect; the expected losses
        // below are then worked out for that row. The hero stands in row 1 by now and loses life
        // only if that row was picked.
        var swept = Enumerable.Range(0, 5).Single(r => MathF.Abs(BattleManager.Instance!.GetSquareObj(r * 5)!.Transform.Position.Y - y) < 0.01f);
        Assert.True(Driver.RunUntil(() => Finished.Contains(skill), 3f));

        // 50 % of attack 5, rounded up.
        Assert.All(new[] { 0, 1, 2, 3, 4 }, r => Assert.Equal(r == swept ? 10 - 3 : 10, Hp((r * 5) + 4)));
        Assert.All(new[] { 0, 2, 3, 4 }, r => Assert.Equal(10, Hp(r * 5)));
        Assert.Equal(swept == 1 ? 30 - 3 : 30, Player.CurLife);
        Assert.Null(owner.Skill);
    }

    [Fact]
    public void A_move_announced_onto_another_square_does_not_sweep()
    {
        Floor(8, () => PutMonster(7, Sweeper));
        var skill = SkillOn<SkillBase>(7);

        EventManager.OnPrePlayerMove.BroadCastEvent(3);
        Driver.Advance(0.5f);

        Assert.DoesNotContain(Casts, c => ReferenceEquals(c.skill, skill));
        Assert.Empty(Effects(78210));
    }

    [Theory]
    [InlineData(SweepRow)]
    [InlineData(AmbushRow)]
    public void A_visible_owner_on_square_0_killed_before_any_move_makes_no_cast(int skillId)
    {
        // Square 0 equals an int that was never set, so a skill comparing its square with a move
        // target not yet announced could match here by accident.
        var visible = Monster(skillId, GlobalEnum.MonsterType.Special);
        Floor(24, () => PutMonster(0, visible));

        ((MonsterEntity)Board.GetEntityByIndex(0)!).HurtMonsterDirect(1000, false);

        Assert.Empty(Casts);
    }

    [Fact]
    public void Stepping_onto_the_ambusher_arms_its_body_after_the_delay_and_hurts_the_hero_once()
    {
        Faults.Expect(" 角色伤害 ");
        Floor(8, () => PutMonster(7, Ambusher));
        var owner = (MonsterSkillEntity)Board.GetEntityByIndex(7)!;
        var skill = owner.Skill!;

        ClickSquare(7);
        Driver.Advance(0.32f);
        // The hero already stands on the square but is unhurt until the body arms, which happens
        // between 0.32 s and 0.44 s after the click.
        Assert.Equal(30, Player.CurLife);
        Driver.Advance(0.12f);

        // 15 % of 30 maximum life is 4.5, rounded up.
        Assert.Equal(30 - 5, Player.CurLife);
        Assert.True(Driver.RunUntil(() => Finished.Contains(skill), 1f));
        Assert.Equal(30 - 5, Player.CurLife);
        Assert.Null(owner.SpineEntity);
        Assert.Null(owner.Skill);
    }

    [Fact]
    public void An_ambush_whose_delay_outlasts_the_hit_hurts_nobody_and_still_ends()
    {
        Row(AmbushRow, "AddNum", 100);
        Floor(8, () => PutMonster(7, Ambusher));
        var skill = SkillOn<SkillBase>(7);

        ClickSquare(7);
        Assert.True(Driver.RunUntil(() => Finished.Contains(skill), 1.5f));
        // The extra second leaves time for the delay to run out after the end, when it must no
        // longer hurt the hero.
        Driver.Advance(1f);

        Assert.Equal(30, Player.CurLife);
    }

    private static int Hp(int square) => ((MonsterEntity)Board.GetEntityByIndex(square)!).MonsterHp;
}
