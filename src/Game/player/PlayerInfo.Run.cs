using Game.Board;
using Game.Core;
using Game.Tables;

namespace Game.Player;

public sealed partial class PlayerInfo
{
    /// <summary>The run's values for a new run, from the current hero at its level.</summary>
    public void ResetValueByStartLevel()
    {
        var hero = curHeroData;
        var row = hero is null ? null : TableManager.Instance?.GetTableById<HeroTable>(hero.HeroId);
        if (hero is null || row is null)
        {
            return;
        }

        SetWeapon(0);
        hero.RemoveAllSkill();
        var level = hero.HeroLevel;
        var life = row.GetHp(level);
        SetMaxLife(life);
        SetCurLife(life);
        SetAtk(row.GetAtk(level));
        SetMaxShadow(row.GetShadow(level));
        SetCurShadow(0);
    }

    /// <summary>
    /// Sets the run back from the quit save, exactly: the weapon is held again as it was, without
    /// applying its effects a second time, and the maximum life is set before the life.
    /// </summary>
    public void ResetValueByQuitData()
    {
        var quit = netRecord.netQuitData;
        WeaponDataMgr.Instance.RestoreHeld(new HeldWeapon(netRecord.weaponId, quit.quitWeaponUseTimes, quit.quitWeaponAtkBonus));
        SetMaxLife(quit.quitMaxLife);
        SetCurLife(quit.quitLife);
        SetAtk(quit.quitAtk);
        SetCurShadow(quit.quitShadow);
        SetGold(quit.quitGold);
    }

    /// <summary>Without a quit save, forgets the run's learned skills, weapon and gold.</summary>
    public void ResetAllData()
    {
        if (netRecord.netQuitData.quitFloorId != 0)
        {
            return;
        }

        curHeroData?.RemoveAllSkill();
        SetWeapon(0);
        SetGold(0);
    }

    public void SavaQuitData()
    {
        var quit = netRecord.netQuitData;
        var weapon = WeaponDataMgr.Instance;
        quit.quitAtk = Atk;
        quit.quitGold = GoldNum;
        quit.quitLife = CurLife;
        quit.quitMaxLife = MaxLife;
        quit.quitShadow = CurShadow;
        quit.quitFloorId = MainSquareDataMgr.Instance.CurFloorId;
        quit.quitWeaponUseTimes = weapon.WeaponUseTimes;
        quit.quitWeaponAtkBonus = weapon.WeaponTab is null ? 0 : weapon.AtkBonus;
        quit.curHeroId = curHeroData?.HeroId ?? 0;
    }

    /// <summary>Clears the quit save; the shadow and hero id stay, nothing reads them while it is empty.</summary>
    public void ResetQuitData()
    {
        var quit = netRecord.netQuitData;
        quit.quitAtk = 0;
        quit.quitGold = 0;
        quit.quitLife = 0;
        quit.quitMaxLife = 0;
        quit.quitFloorId = 0;
        quit.quitWeaponUseTimes = 0;
        quit.quitWeaponAtkBonus = 0;
        quit.quitShopWeapons?.Clear();
        quit.quitShopSkills?.Clear();
    }

    public void RefreshShopSaveData(List<int> weapons, List<int> skills)
    {
        var quit = netRecord.netQuitData;
        quit.quitShopWeapons = weapons;
        quit.quitShopSkills = skills;
    }

    /// <summary>
    /// Sets the run's values exactly, with the weapon held as it was: no weapon effect is applied again,
    /// no hurt modifier is asked and nothing counts for the tasks. The change events still fire.
    /// </summary>
    internal void RestoreRunValues(RunValues values, HeldWeapon weapon)
    {
        WeaponDataMgr.Instance.RestoreHeld(weapon);
        netRecord.weaponId = weapon.WeaponId;
        EventManager.OnWeaponChange.BroadCastEvent(weapon.WeaponId);
        SetMaxLife(values.MaxLife);
        SetCurLife(values.Life);
        SetMaxShadow(values.MaxShadow);
        SetCurShadow(values.Shadow);
        SetAtk(values.Atk);
        SetGold(values.Gold);
    }
}
