using Game.Board;
using Game.Core;
using Game.Tables;

namespace Game.Player;

/// <summary>
/// The one weapon the hero may carry: applies its lasting effects when equipped, takes back exactly
/// what it applied when dropped, counts its uses and takes part in fights while held.
/// </summary>
public sealed partial class WeaponDataMgr : SingleDataMgr<WeaponDataMgr>
{
    private readonly List<IRelease> hooks = [];
    private readonly Action<int, MonsterEntity, Action<int>> onHurtMonster;
    private readonly Action<int, int, Action<int>, MonsterEntity> onPrePlayerHurt;
    private int appliedMaxShadow;
    private bool effectsApplied;

    public WeaponDataMgr()
    {
        onHurtMonster = OnHurtMonster;
        onPrePlayerHurt = OnPrePlayerHurt;
    }

    public WeaponTable? WeaponTab { get; private set; }

    /// <summary>Uses left; keeps its last value after the weapon is dropped.</summary>
    public int WeaponUseTimes { get; private set; }

    public int AtkDistanceIncrease { get; private set; }

    /// <summary>The attack that equipping added.</summary>
    public int AtkBonus { get; private set; }

    private static PlayerInfo? Player => PlayerInfoDataMgr.Instance.CurPlayerInfo;

    /// <summary>No weapon, all numbers 0; the player's values are not touched.</summary>
    public void Init()
    {
        WeaponTab = null;
        WeaponUseTimes = 0;
        AtkDistanceIncrease = 0;
        AtkBonus = 0;
        appliedMaxShadow = 0;
        effectsApplied = false;
    }

    /// <summary>Makes the weapon of the id the held one (0: none); the weapon already held stays as it is.</summary>
    public void InitWeaponData(int weaponId)
    {
        if (WeaponTab is not null && WeaponTab.Id == weaponId)
        {
            return;
        }

        ReleaseHooks();
        Unequip();
        Equip(weaponId);
    }

    public void SetWeaponTimes(int uses)
    {
        if (WeaponTab is not null)
        {
            SetUseTimes(uses);
        }
    }

    public void ChangeWeaponTimes(int delta)
    {
        if (WeaponTab is not null)
        {
            SetUseTimes(WeaponUseTimes + delta);
        }
    }

    /// <summary>
    /// Holds a weapon as it was held before, its effects already part of the player's values: the
    /// player's values are not changed. A weapon held now is let go the same way.
    /// </summary>
    internal void RestoreHeld(HeldWeapon held)
    {
        ReleaseHooks();
        var previousReach = AtkDistanceIncrease;
        WeaponTab = null;
        AtkBonus = 0;
        appliedMaxShadow = 0;
        effectsApplied = false;
        var row = held.WeaponId == 0 || held.UseTimes < 1 ? null : TableManager.Instance?.GetTableById<WeaponTable>(held.WeaponId);
        if (row is null)
        {
            if (previousReach != 0)
            {
                SetAtkDistanceIncrease(0);
            }

            return;
        }

        WeaponTab = row;
        AtkBonus = held.AtkBonus;
        appliedMaxShadow = (WeaponKind)row.Type == WeaponKind.AddMaxShadow ? row.AddNum : 0;
        effectsApplied = true;
        WeaponUseTimes = held.UseTimes;
        EventManager.OnWeaponUseTimesChange.BroadCastEvent(held.UseTimes);
        var reach = ReachOf(row);
        if (reach != previousReach)
        {
            SetAtkDistanceIncrease(reach);
        }

        HookEvents();
    }

    /// <summary>False when the square is at distance d from the hero's square in its row or its column.</summary>
    internal static bool IsOffBaseDistance(int square, int d)
    {
        var p = MainSquareDataMgr.Instance.PlayerIndex;
        const int side = MainSquareDataMgr.GridMax;
        return Math.Abs((p / side) - (square / side)) != d && Math.Abs((p % side) - (square % side)) != d;
    }

    private static int ReachOf(WeaponTable row) => (WeaponKind)row.Type switch
    {
        WeaponKind.AddAtkDistanceTwo => 2,
        WeaponKind.AddAtkDistanceThree => 3,
        _ => 0,
    };

    private void Equip(int id)
    {
        if (id == 0)
        {
            return;
        }

        var row = TableManager.Instance?.GetTableById<WeaponTable>(id);
        if (row is null)
        {
            return;
        }

        WeaponTab = row;
        SetUseTimes(row.Durability);
        if (WeaponTab is null)
        {
            return;
        }

        var player = Player;
        var bonus = row.GetAtkBonus(player?.Atk ?? 0);
        var reach = ReachOf(row);
        if (reach != 0)
        {
            SetAtkDistanceIncrease(reach);
        }

        if ((WeaponKind)row.Type == WeaponKind.AddMaxShadow)
        {
            player?.ChangeMaxShadowValue(row.AddNum);
            appliedMaxShadow = row.AddNum;
        }

        player?.ChangeAtkValue(bonus);
        AtkBonus = bonus;
        effectsApplied = true;
        HookEvents();
    }

    // Takes back only what equipping applied: a weapon dropped before its effects were applied takes back nothing.
    private void Unequip()
    {
        if (WeaponTab is null)
        {
            return;
        }

        if (effectsApplied)
        {
            if (AtkDistanceIncrease != 0)
            {
                SetAtkDistanceIncrease(0);
            }

            if (appliedMaxShadow != 0)
            {
                Player?.ChangeMaxShadowValue(-appliedMaxShadow);
            }

            Player?.ChangeAtkValue(-AtkBonus);
        }

        WeaponTab = null;
        AtkBonus = 0;
        appliedMaxShadow = 0;
        effectsApplied = false;
    }

    private void SetUseTimes(int v)
    {
        WeaponUseTimes = v;
        EventManager.OnWeaponUseTimesChange.BroadCastEvent(v);
        if (v < 1)
        {
            ReleaseHooks();
            Unequip();
        }
    }

    private void SetAtkDistanceIncrease(int n)
    {
        AtkDistanceIncrease = n;
        EventManager.OnAtkDistanceOffsetChange.BroadCastEvent(n);
    }

    private void HookEvents()
    {
        hooks.Add(EventManager.OnHurtMonster.Subscribe(onHurtMonster));
        hooks.Add(EventManager.OnPrePlayeHurt.Subscribe(onPrePlayerHurt));
    }

    private void ReleaseHooks()
    {
        foreach (var hook in hooks)
        {
            hook.Release();
        }

        hooks.Clear();
    }

    private void OnHurtMonster(int hurt, MonsterEntity monster, Action<int> callback)
    {
        var row = WeaponTab;
        if (row is null)
        {
            return;
        }

        var extra = 0;
        var cost = 1;
        var atBase = !IsOffBaseDistance(monster.Index, row.BasNum);
        switch ((WeaponKind)row.Type)
        {
            case WeaponKind.AddAtkDistanceTwo when atBase:
                cost = row.AddNum;
                break;
            case WeaponKind.AddAtkDistanceThree when !atBase:
                extra = hurt * row.AddNum / 100;
                break;
        }

        Tools.Notify(callback, extra);
        SetUseTimes(WeaponUseTimes - cost);
    }

    private void OnPrePlayerHurt(int hurt, int square, Action<int> callback, MonsterEntity monster)
    {
        var row = WeaponTab;
        if (row is null || (WeaponKind)row.Type is not (WeaponKind.AddAtkDistanceTwo or WeaponKind.AddAtkDistanceThree))
        {
            return;
        }

        Tools.Notify(callback, IsOffBaseDistance(square, row.BasNum) ? 0 : -hurt);
    }
}
