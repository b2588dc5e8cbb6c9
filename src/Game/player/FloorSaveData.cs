namespace Game.Player;

/// <summary>The player's values at the start of a floor, for a replay of that floor.</summary>
public class FloorSaveData
{
    #pragma warning disable IDE1006 // the design's names; nothing outside the code binds them
    public int life;
    public int maxLife;
    public int shadow;
    public int maxShadow;
    public int atk;
    public int gold;
    public int weaponId;
    public int weaponTimes;
    #pragma warning restore IDE1006

    /// <summary>The attack the held weapon added when it was equipped: a replay takes back no more.</summary>
    public int WeaponAtkBonus;

    public void SaveCurFloorData()
    {
        var player = PlayerInfoDataMgr.Instance.CurPlayerInfo;
        if (player is null)
        {
            return;
        }

        life = player.CurLife;
        maxLife = player.MaxLife;
        shadow = player.CurShadow;
        maxShadow = player.ShadowMax;
        atk = player.Atk;
        gold = player.GoldNum;
        var weapon = WeaponDataMgr.Instance;
        var held = weapon.WeaponTab is not null;
        weaponId = held ? weapon.WeaponTab!.Id : 0;
        weaponTimes = held ? weapon.WeaponUseTimes : 0;
        WeaponAtkBonus = held ? weapon.AtkBonus : 0;
    }

    /// <summary>
    /// Sets the values back exactly as they were at the floor's start, with the weapon of that moment
    /// held as it was; no weapon effect is applied again and no hurt modifier is asked.
    /// </summary>
    public void RestoreCurFloorData() =>
        PlayerInfoDataMgr.Instance.CurPlayerInfo?.RestoreRunValues(
            new RunValues(maxLife, life, maxShadow, shadow, atk, gold),
            new HeldWeapon(weaponId, weaponTimes, WeaponAtkBonus));

    public void ResetCurFloorData()
    {
        life = 0;
        maxLife = 0;
        shadow = 0;
        maxShadow = 0;
        atk = 0;
        gold = 0;
        weaponId = 0;
        weaponTimes = 0;
        WeaponAtkBonus = 0;
    }
}
