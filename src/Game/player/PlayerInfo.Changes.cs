using Game.Core;

namespace Game.Player;

public sealed partial class PlayerInfo
{
    /// <summary>
    /// A signed change of the current life. A loss first asks the hurt modifiers; whatever they answer,
    /// a loss never turns into a gain.
    /// </summary>
    public void ChangeLifeValue(int d)
    {
        ImpactLife = 0;
        if (d < 0)
        {
            EventManager.OnPrePlayerHurtAnyway.BroadCastEvent(d, onImpactLife);
        }

        var change = d + ImpactLife;
        if (d < 0 && change > 0)
        {
            change = 0;
        }

        SetCurLife(CurLife + change);
    }

    /// <summary>A lowered maximum takes the life down with it: the life never stays above the maximum.</summary>
    public void ChangeMaxLifeValue(int d)
    {
        SetMaxLife(MaxLife + d);
        if (CurLife > MaxLife)
        {
            SetCurLife(MaxLife);
        }
    }

    public void ChangeAtkValue(int d) => SetAtk(Atk + d);

    public void ChangeCurShadowValue(int d) => SetCurShadow(CurShadow + d);

    public void ChangeMaxShadowValue(int d) => SetMaxShadow(ShadowMax + d);

    public void ChangeGoldValue(int d)
    {
        SetGold(GoldNum + d);
        if (d > 0)
        {
            TaskDataMgr.Instance.ChangeDailyGoldTotal(d);
        }
    }

    public void ChangeDiamondValue(int d)
    {
        SetDiamond(DiamondNum + d);
        if (d < 0)
        {
            TaskDataMgr.Instance.ChangeDailyCostDiamond(-d);
        }
    }

    public void ChangeJourneyNumValue(int d) => netRecord.journeyNum += d;

    /// <summary>Equips the weapon of the id; 0 unequips.</summary>
    public void AddWeapon(int weaponId) => SetWeapon(weaponId);
}
