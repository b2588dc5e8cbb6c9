/*
 * Checks what WeaponDataMgr does to the player's stats and to fights while a weapon is equipped,
 * used up or dropped. AddWeapon equips a weapon, or drops it when given 0. Fights are played by
 * broadcasting the events a strike raises: Attack sends OnHurtMonster and CounterHit sends
 * OnPrePlayeHurt, and both add up what the handlers hand to the callback. The run has to be
 * started before a weapon is added.
 */
using Engine.Testing;
using Game.Board;
using Game.Core;
using Game.Player;

namespace Game.Tests.Player;

public sealed class WeaponTests : PlayerTestBase
{
    private static WeaponDataMgr Weapon => WeaponDataMgr.Instance;

    /// <summary>
    /// The uses are read after the broadcast, so the pair holds the extra damage of this strike and
    /// the uses left once it is paid for.
    /// </summary>
    private static (int Bonus, int Uses) Attack(int square, int hurt)
    {
        var bonus = 0;
        EventManager.OnHurtMonster.BroadCastEvent(hurt, new TestMonster(square), v => bonus += v);
        return (bonus, Weapon.WeaponUseTimes);
    }

    /// <summary>
    /// Handlers answer with a change to the damage, not a new value: a cancelled hit of 5 gets -5
    /// and returns 0.
    /// </summary>
    private static int CounterHit(int square, int hurt)
    {
        var sum = 0;
        EventManager.OnPrePlayeHurt.BroadCastEvent(hurt, square, v => sum += v, new TestMonster(square));
        return hurt + sum;
    }

    [Fact]
    public void Unequipping_takes_back_exactly_the_bonus_that_equipping_added()
    {
        var player = LoginAndStartRun();
        player.ChangeAtkValue(2);

        player.AddWeapon(22002);
        Assert.Equal(10, player.Atk);
        // The weapon added 3 to an attack of 7. Raising the attack to 14 must not change that
        // share, so dropping the weapon gives 11.
        player.ChangeAtkValue(4);
        player.AddWeapon(0);

        Assert.Equal(11, player.Atk);
        Assert.Null(Weapon.WeaponTab);
        // The use count keeps its last value after the drop, so a null WeaponTab, not a zero
        // count, tells that no weapon is held.
        Assert.Equal(8, Weapon.WeaponUseTimes);
    }

    [Fact]
    public void A_new_weapon_is_computed_from_the_attack_without_the_old_one()
    {
        var player = LoginAndStartRun();
        player.ChangeAtkValue(5);

        player.AddWeapon(22002);
        // The second weapon adds 10 to the bare attack of 10. The first weapon's bonus is removed
        // before that, and a final drop leads back to 10.
        player.AddWeapon(22006);

        Assert.Equal(20, player.Atk);
        player.AddWeapon(0);
        Assert.Equal(10, player.Atk);
    }

    [Fact]
    public void A_shadow_weapon_raises_the_maximum_while_held_and_leaves_the_current_shadow()
    {
        var player = LoginAndStartRun();
        player.ChangeCurShadowValue(1);

        player.AddWeapon(22003);
        Assert.Equal(3, player.ShadowMax);
        player.ChangeCurShadowValue(2);
        player.AddWeapon(0);

        // The maximum falls back from 3 to 1, but the current shadow is not cut down with it and
        // stays at 3.
        Assert.Equal(1, player.ShadowMax);
        Assert.Equal(3, player.CurShadow);
    }

    [Fact]
    public void Equipping_the_weapon_already_held_changes_nothing()
    {
        Faults.Expect("MonsterTables表没有找到 Id：0");
        var player = LoginAndStartRun();
        player.AddWeapon(22001);
        Attack(7, 6);

        // Equipping the same id again must neither refill the uses, which stay at 9, nor add the
        // attack bonus twice, which stays at 6.
        player.AddWeapon(22001);

        Assert.Equal(9, Weapon.WeaponUseTimes);
        Assert.Equal(8, Attack(7, 6).Uses);
        Assert.Equal(6, player.Atk);
    }

    [Fact]
    public void A_bow_at_its_base_distance_costs_more_and_cancels_the_counter_hit()
    {
        Faults.Expect("MonsterTables表没有找到 Id：0");
        LoginAndStartRun();
        // Square 10 is two squares from the hero on 12, the bow's base distance, and 13 is next to
        // him. The counter hit is cancelled at two squares and lands in full at one.
        MainSquareDataMgr.Instance.PlayerIndex = 12;
        Player.AddWeapon(22004);

        Assert.Equal((0, 10), Attack(10, 5));
        Assert.Equal(0, CounterHit(10, 5));
        Assert.Equal((0, 9), Attack(13, 5));
        Assert.Equal(5, CounterHit(13, 5));
        Assert.Equal(2, Weapon.AtkDistanceIncrease);
    }

    [Fact]
    public void A_long_bow_adds_damage_away_from_its_base_distance()
    {
        Faults.Expect("MonsterTables表没有找到 Id：0");
        LoginAndStartRun();
        MainSquareDataMgr.Instance.PlayerIndex = 0;
        Player.AddWeapon(22008);

        // Square 1 is one step from the hero and gains 5 damage. Square 15 lies at the base
        // distance of three, with no bonus but no counter hit either.
        Assert.Equal(5, Attack(1, 10).Bonus);
        Assert.Equal(0, Attack(15, 10).Bonus);
        Assert.Equal(0, CounterHit(15, 10));
        Assert.Equal(3, Weapon.AtkDistanceIncrease);
    }

    [Fact]
    public void The_last_use_drops_the_weapon_and_its_effects()
    {
        Faults.Expect("MonsterTables表没有找到 Id：0");
        var player = LoginAndStartRun();
        MainSquareDataMgr.Instance.PlayerIndex = 12;
        player.AddWeapon(22005);
        var uses = new List<int>();
        var reach = new List<int>();
        EventManager.OnWeaponUseTimesChange.AddEventHandler(uses.Add);
        EventManager.OnAtkDistanceOffsetChange.AddEventHandler(reach.Add);
        // One use is left, so the next strike breaks the weapon. The handlers were added after
        // equipping, so the lists hold nothing from that step.
        Weapon.SetWeaponTimes(1);

        Attack(13, player.Atk);

        Assert.Equal([1, 0], uses);
        Assert.Equal([0], reach);
        Assert.Null(Weapon.WeaponTab);
        Assert.Equal(5, player.Atk);
        // Breaking clears the manager's weapon and its effects, but the player's WeaponId still
        // names it.
        Assert.Equal(22005, player.WeaponId);
        Assert.Equal(5, CounterHit(10, 5));
    }

    [Fact]
    public void Uses_change_only_while_a_weapon_is_held()
    {
        LoginAndStartRun();
        var uses = new List<int>();
        EventManager.OnWeaponUseTimesChange.AddEventHandler(uses.Add);

        // With no weapon held this call sends nothing, so the first value heard is the 10 from
        // equipping. The count is not held at zero: 3 - 10 is sent as -7, and the weapon is
        // dropped.
        Weapon.ChangeWeaponTimes(3);
        Player.AddWeapon(22001);
        Weapon.SetWeaponTimes(3);
        Weapon.ChangeWeaponTimes(-10);

        Assert.Equal([10, 3, -7], uses);
        Assert.Null(Weapon.WeaponTab);
    }

    [Fact]
    public void A_weapon_that_breaks_at_once_takes_back_nothing_it_never_applied()
    {
        var player = LoginAndStartRun();
        var row = Game.Tables.TableManager.Instance!.GetTableById<Game.Tables.WeaponTable>(22003)!;
        // With no durability the weapon breaks before its effects are applied. Taking back the 2
        // it normally adds would leave a shadow maximum of -1.
        row.Durability = 0;

        player.AddWeapon(22003);

        Assert.Equal(1, player.ShadowMax);
        Assert.Equal(5, player.Atk);
        Assert.Null(Weapon.WeaponTab);
    }
}
