/*
 * Checks the two ways a run is put back: from the quit save in the player's record after a
 * restart, and from CurFloorSave when a floor is replayed. Each test starts a run, changes the
 * player and the shared WeaponDataMgr, takes a snapshot and compares the values after restoring.
 * Atk and ShadowMax already include the weapon's bonus, so the tests break the weapon after a
 * restore to see that the bonus was counted once.
 */
using Game.Board;
using Game.Core;
using Game.Player;

namespace Game.Tests.Player;

public sealed class RunSaveTests : PlayerTestBase
{
    private static WeaponDataMgr Weapon => WeaponDataMgr.Instance;

    /// <summary>
    /// Setting the uses to 0 breaks the weapon, which also takes its bonus off the player: with
    /// 22002, attack goes from 7 back to 5.
    /// </summary>
    private static void BreakWeapon() => Weapon.SetWeaponTimes(0);

    [Fact]
    public void The_quit_save_is_written_from_the_run_and_cleared_without_its_shadow_and_hero()
    {
        var player = LoginAndStartRun();
        player.AddWeapon(22002);
        Weapon.SetWeaponTimes(4);
        player.ChangeGoldValue(33);
        player.ChangeCurShadowValue(1);
        MainSquareDataMgr.Instance.CurFloorId = 40103;
        List<int> weapons = [22001, 22006];

        PlayerInfoDataMgr.Instance.RefreshShopSaveData(weapons, [20001]);
        PlayerInfoDataMgr.Instance.SavaQuitData();

        var quit = player.QuitSaveLevelData;
        // A fresh run has attack 5 and weapon 22002 adds 2. The save holds the total of 7 and the
        // bonus of 2 separately, so that a resume can tell them apart.
        Assert.Equal((40103, 30, 30, 7, 1, 33, 4, 10001, 2), (quit.quitFloorId, quit.quitLife, quit.quitMaxLife, quit.quitAtk, quit.quitShadow, quit.quitGold, quit.quitWeaponUseTimes, quit.curHeroId, quit.quitWeaponAtkBonus));
        // The save keeps the caller's list itself, not a copy, so later changes to that list show
        // in the save.
        Assert.Same(weapons, quit.quitShopWeapons);

        PlayerInfoDataMgr.Instance.ResetQuitData();

        Assert.Equal((0, 0, 0, 0, 0, 0, 0), (quit.quitFloorId, quit.quitLife, quit.quitMaxLife, quit.quitAtk, quit.quitGold, quit.quitWeaponUseTimes, quit.quitWeaponAtkBonus));
        // The reset leaves the shadow and the hero id as they were; code that reads a cleared save
        // must not expect 0 there.
        Assert.Equal((1, 10001), (quit.quitShadow, quit.curHeroId));
        Assert.Empty(quit.quitShopWeapons);
        Assert.Empty(quit.quitShopSkills);
    }

    /// <summary>The record of a run left in a shop with a weapon, read back as after a restart of the program.</summary>
    private static NetPlayerInfo SavedInShop(int weaponId, int weaponUses)
    {
        var player = LoginAndStartRun();
        // Maximum life goes from 30 to 50 and life from 30 to 40, so the two differ from a fresh
        // run and from each other.
        player.ChangeMaxLifeValue(20);
        player.ChangeLifeValue(10);
        player.AddWeapon(weaponId);
        Weapon.SetWeaponTimes(weaponUses);
        player.ChangeGoldValue(12);
        MainSquareDataMgr.Instance.CurFloorId = 40103;
        player.SavaQuitData();
        var text = PlayerJson.Write(player.Record);

        // A new process: fresh managers, the same record.
        WeaponDataMgr.Instance.Init();
        var record = PlayerJson.Read<NetPlayerInfo>(text)!;
        // The run began as a first login; clearing the flag makes the record read as that of a
        // returning player.
        record.isFirstLogin = false;
        return record;
    }

    [Fact]
    public void Resuming_after_a_restart_restores_the_run_exactly_without_a_second_weapon_bonus()
    {
        var record = SavedInShop(22002, 5);
        // This contradicts the 50 in the quit save. The expected maximum of 50 shows that the
        // resume takes its value from the quit save.
        record.lifeMax = 30;
        var player = Login(record);
        Assert.True(player.ShopFormNet);

        player.ResetValueByQuitData();

        // Attack is the saved 7; adding the weapon's 2 again would give 9. Breaking the weapon
        // then has to lead back to exactly 5.
        Assert.Equal((40, 50, 7, 12), (player.CurLife, player.MaxLife, player.Atk, player.GoldNum));
        Assert.Equal(22002, Weapon.WeaponTab!.Id);
        Assert.Equal(5, Weapon.WeaponUseTimes);
        BreakWeapon();
        Assert.Equal(5, player.Atk);
    }

    [Fact]
    public void Resuming_with_a_shadow_weapon_does_not_raise_the_maximum_shadow_again()
    {
        var record = SavedInShop(22003, 6);
        var player = Login(record);

        player.ResetValueByQuitData();

        // Base 1 plus 2 from the weapon. A bonus applied twice would show 5 here, or leave more
        // than 1 after the break.
        Assert.Equal(3, player.ShadowMax);
        BreakWeapon();
        Assert.Equal(1, player.ShadowMax);
    }

    [Theory]
    [InlineData(22002, 22002, false)] // the weapon broke during the floor
    [InlineData(0, 22006, true)] // a weapon gained during the floor
    [InlineData(22003, 22001, true)] // a shadow weapon swapped for another
    public void Replaying_a_floor_puts_back_the_values_and_the_weapon_of_its_start(int startWeapon, int laterWeapon, bool keepLater)
    {
        var player = LoginAndStartRun();
        var snapshot = MainSquareDataMgr.Instance.CurFloorSave;
        if (startWeapon != 0)
        {
            player.AddWeapon(startWeapon);
        }

        player.ChangeCurShadowValue(1);
        snapshot.SaveCurFloorData();
        var expected = (player.CurLife, player.MaxLife, player.CurShadow, player.ShadowMax, player.Atk, player.GoldNum);
        var hurtsAsked = 0;
        // Answers each hurt request with a loss of 100. If the replay lowered life through the
        // normal hurt path, this handler would be asked and would change the result.
        EventManager.OnPrePlayerHurtAnyway.AddEventHandler((_, cb) =>
        {
            hurtsAsked++;
            cb(-100);
        });

        BreakWeapon();
        if (keepLater)
        {
            player.AddWeapon(laterWeapon);
        }

        player.ChangeAtkValue(3);
        player.ChangeMaxLifeValue(8);
        player.ChangeGoldValue(25);
        // Taken just before the replay, so only requests made by the replay itself count.
        var hurtsBefore = hurtsAsked;
        MainSquareDataMgr.Instance.ReStartCurFloor(7);

        Assert.Equal(expected, (player.CurLife, player.MaxLife, player.CurShadow, player.ShadowMax, player.Atk, player.GoldNum));
        Assert.Equal(startWeapon, player.WeaponId);
        Assert.Equal(startWeapon, Weapon.WeaponTab?.Id ?? 0);
        Assert.Equal(hurtsBefore, hurtsAsked);

        // Whatever weapon was put back, breaking it must leave the base values of 5 and 1. With no
        // start weapon the call has nothing to remove.
        BreakWeapon();
        Assert.Equal(5, player.Atk);
        Assert.Equal(1, player.ShadowMax);
    }

    [Fact]
    public void A_floor_started_without_a_weapon_snapshots_none()
    {
        var player = LoginAndStartRun();
        player.AddWeapon(22001);
        // Weapon id 0 takes the weapon away, so the snapshot holds id 0 and 0 uses. Restoring it
        // must then remove 22002, gained later, together with its attack bonus.
        player.AddWeapon(0);
        var snapshot = MainSquareDataMgr.Instance.CurFloorSave;

        snapshot.SaveCurFloorData();
        player.AddWeapon(22002);
        snapshot.RestoreCurFloorData();

        Assert.Equal((0, 0), (snapshot.weaponId, snapshot.weaponTimes));
        Assert.Null(Weapon.WeaponTab);
        Assert.Equal(5, player.Atk);
        snapshot.ResetCurFloorData();
        Assert.Equal(0, snapshot.life);
    }
}
