/*
 * Checks skills that a monster casts as it dies: a heal for other monsters, two that change the
 * value of life collectibles, and one that does nothing. The monsters and collectibles are placed
 * in the Floor callback, since Floor sets up the board the skills act on. Kill then brings on the
 * death, and the cast can be read from Casts straight away. Only the heal takes effect later, so
 * those tests also advance the Driver.
 */
using Game.Board;
using Game.Core;
using Game.Skills;

namespace Game.Tests.Skills.Monster;

/// <summary>The casts of a dying monster: heal others, the collectible changers, and the inert hurt skill.</summary>
public sealed class DeathCastTests : MonsterSkillTestBase
{
    private const int Heal = 21011;
    private const int Wither = 21013;
    private const int Bless = 21014;
    private const int Inert = 21015;

    [Fact]
    public void A_dying_healer_heals_its_one_other_monster_once_by_a_share_of_its_full_hit_points_after_0_3_s()
    {
        // For the heal, LaunchNum is the number of draws and BasNum the percentage of the healer's
        // own hit points.
        Row(Heal, "LaunchNum", 3);
        Row(Heal, "BasNum", 30);
        var healer = Monster(Heal, hp: 25);
        // Placed as a second possible target that must be passed over: its hit points stay at 10.
        var hidden = Monster(0, GlobalEnum.MonsterType.Invisibility, hp: 10);
        Floor(24, () =>
        {
            PutMonster(12, healer);
            PutMonster(3);
            PutMonster(4, hidden);
        });
        var announced = new List<int>();
        Tokens.Add(EventManager.OnHurtSkillCast.Subscribe((_, hurt) => announced.Add(hurt)));

        Kill(12);
        var cast = Assert.Single(Casts);
        // Three draws from one candidate hit square 3 each time, yet it is listed, and healed,
        // once.
        Assert.Equal([3], cast.targets!.Select(t => t.Index));
        // 30 percent of 25 is 7.5, rounded up to 8. A heal is announced as a negative hurt.
        Assert.Equal([-8], announced);
        Driver.Advance(0.28f);
        // The check at 0.28 s comes just before the heal lands and the next, at 0.34 s, just after
        // it.
        Assert.Equal(10, Hp(3));
        Driver.Advance(0.06f);

        // Above its table hit points: a heal has no cap.
        Assert.Equal((18, 10), (Hp(3), Hp(4)));
    }

    [Fact]
    public void Draws_are_with_replacement_never_the_owner_never_twice()
    {
        Row(Heal, "LaunchNum", 3);
        var healer = Monster(Heal);
        Floor(24, () =>
        {
            PutMonster(12, healer);
            PutMonster(1);
            PutMonster(2);
            PutMonster(3);
        });

        Kill(12);

        var targets = Assert.Single(Casts).targets!.Select(t => t.Index).ToList();
        // Three draws may repeat a monster: 1, 1, 2 leaves two targets. The count therefore varies
        // from run to run, and only its range can be checked.
        Assert.InRange(targets.Count, 1, 3);
        Assert.Equal(targets.Distinct(), targets);
        Assert.DoesNotContain(12, targets);
    }

    [Fact]
    public void A_target_killed_before_its_heal_lands_stays_dead_and_no_draw_means_no_cast()
    {
        var healer = Monster(Heal);
        var lonely = Monster(Heal);
        Floor(24, () =>
        {
            PutMonster(12, healer);
            PutMonster(3);
        });
        Kill(12);
        // The heal is already on its way to square 3, with 0.3 s to go, when its target dies.
        Kill(3);
        Driver.Advance(0.4f);
        Assert.Equal(0, Hp(3));

        Casts.Clear();
        Put((MonsterEntity)EntityFactory.GenerateEntity(GlobalEnum.EntityType.Monster, 13, lonely)!);
        // The earlier monsters on 12 and 3 are dead, so this healer has nobody to draw.
        Kill(13);
        Assert.Empty(Casts);
    }

    /// <summary>
    /// The sign of BasNum counts: Wither subtracts it, so -2 raises values, and Bless adds it.
    /// Nothing stops at zero, as 1 - 2 gives -1.
    /// </summary>
    [Theory]
    [InlineData(Wither, 2, new[] { 1, 3, -1 })]
    [InlineData(Bless, 2, new[] { 5, 7, 3 })]
    [InlineData(Wither, -2, new[] { 5, 7, 3 })]
    [InlineData(Wither, 0, new[] { 3, 5, 1 })]
    public void A_dying_changer_moves_every_fresh_life_collectible_by_BasNum_and_leaves_the_rest(int skillId, int basNum, int[] values)
    {
        Row(skillId, "BasNum", basNum);
        var changer = Monster(skillId);
        var lives = new List<CreamEntity>();
        CreamEntity? atk = null, taken = null;
        Floor(24, () =>
        {
            PutMonster(12, changer);
            lives.Add(Cream(GlobalEnum.EntityType.Life, 1, 3));
            lives.Add(Cream(GlobalEnum.EntityType.Life, 2, 5));
            lives.Add(Cream(GlobalEnum.EntityType.Life, 3, 1));
            atk = Cream(GlobalEnum.EntityType.Atk, 4, 2);
            taken = Cream(GlobalEnum.EntityType.Life, 5, 6);
        });
        // Emptied before the death, so it is no longer fresh: it keeps its 6 and is not among the
        // targets.
        taken!.ChangeToEmptyDirect();
        var shown = new List<(int, int)>();
        Tokens.Add(EventManager.OnCurLifeChange.Subscribe((square, value) => shown.Add((square, value))));

        Kill(12);

        // The attack collectible on 4 is announced as a target although its value stays at 2.
        Assert.Equal([1, 2, 3, 4], Assert.Single(Casts).targets!.Select(t => t.Index));
        Assert.Equal(values, lives.Select(l => l.CreamValue));
        // One notice goes out per life collectible, in square order, even when the amount is 0.
        Assert.Equal([(1, values[0]), (2, values[1]), (3, values[2])], shown);
        Assert.Equal((2, 6), (atk!.CreamValue, taken.CreamValue));
    }

    [Fact]
    public void A_changer_with_no_life_or_attack_collectible_left_announces_nothing_and_an_invisible_one_never_casts()
    {
        var changer = Monster(Wither);
        var hidden = Monster(Bless, GlobalEnum.MonsterType.Invisibility);
        Floor(24, () =>
        {
            PutMonster(12, changer);
            PutMonster(13, hidden);
        });

        Kill(12);
        // Gives the invisible monster something to change, so that its silence cannot come from a
        // lack of targets.
        Cream(GlobalEnum.EntityType.Life, 1, 3);
        Kill(13);

        Assert.Empty(Casts);
    }

    [Fact]
    public void The_inert_skill_changes_no_strike_and_its_death_announces_nothing()
    {
        var inert = Monster(Inert, hp: 50);
        Floor(13, () =>
        {
            PutMonster(12, inert);
            PutMonster(14, inert);
        });

        ClickSquare(12);
        Driver.Advance(1f);
        // The monster loses exactly the hero's attack, so the skill neither softens nor
        // strengthens the blow.
        Assert.Equal(50 - Player.Atk, Hp(12));

        Kill(12);
        Kill(14);
        Assert.Empty(Casts);
        EventManager.OnCurGameFloorEnd.BroadCastEvent(1);
    }

    /// <summary>
    /// 1000 is far above the hit points used in these tests, so one blow kills. The square must
    /// hold a monster, or the cast to MonsterEntity fails.
    /// </summary>
    private static void Kill(int square) => ((MonsterEntity)Board.GetEntityByIndex(square)!).HurtMonsterDirect(1000, false);

    /// <summary>
    /// Also works on a dead monster, which stays on its square and reads 0.
    /// </summary>
    private static int Hp(int square) => ((MonsterEntity)Board.GetEntityByIndex(square)!).MonsterHp;
}
