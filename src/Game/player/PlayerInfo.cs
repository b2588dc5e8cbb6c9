/*
 * Wraps one stored record: the getters read it directly, and the private setters write it and then
 * broadcast the new value, which is how the run and change operations reach it. The constructor
 * repairs the record, builds a HeroData around each allowed hero record, picks the current hero
 * and starts the day check. Heroes and profile share the same record objects, so SaveData can
 * write the record without collecting anything first. Maximums have to be set before the current
 * life and shadow, which are capped against them.
 */
using Engine.Diagnostics;
using Game.Board;
using Game.Core;

namespace Game.Player;

/// <summary>
/// The player's profile: the values of the run in progress, the account values, the heroes, the weapon,
/// the unlocked mazes and the quit save, around the record the server stores. Every change goes
/// through an operation that applies the limits and announces the new value.
/// </summary>
public sealed partial class PlayerInfo
{
    private static readonly int[] AllowedHeroIds = [10001, 10002, 10005];

    private readonly NetPlayerInfo netRecord;
    private readonly List<HeroData> ownedHeroes = [];
    /// <summary>
    /// Handed to the hurt modifiers on a loss; their answer is added to it, so a loss of 5 answered
    /// with 2 costs 3 life. A later answer replaces an earlier one.
    /// </summary>
    private readonly Action<int> onImpactLife;
    private HeroData? curHeroData;

    public PlayerInfo(NetPlayerInfo? record)
    {
        onImpactLife = v => ImpactLife = v;
        if (record is null)
        {
            Log.Error(" 角色信息初始化失败");
            netRecord = new NetPlayerInfo();
            // A null record leaves an empty profile with no heroes, no day check and ShopFormNet
            // false.
            return;
        }

        record.Repair();
        netRecord = record;
        // Filters the record's own list, so a dropped hero is also gone from the next save.
        record.myHeros.RemoveAll(h => Array.IndexOf(AllowedHeroIds, h.heroId) < 0);
        var selectedId = record.curSelectNetHero.heroId;
        foreach (var heroRecord in record.myHeros)
        {
            var hero = new HeroData(heroRecord);
            ownedHeroes.Add(hero);
            // On a first login, or when the selected hero is not in the list, nothing matches here
            // and the first owned hero is taken below.
            if (!record.isFirstLogin && curHeroData is null && heroRecord.heroId == selectedId)
            {
                CurHeroData = hero;
            }
        }

        if (curHeroData is null && ownedHeroes.Count > 0)
        {
            CurHeroData = ownedHeroes[0];
        }

        StartDayCheck();
        ShopFormNet = record.netQuitData.quitFloorId != 0;
    }

    public string Guid => netRecord.guid;

    public bool IsFirstLogin => netRecord.isFirstLogin;

    public long CurOnlineTime => netRecord.curOnlineTime;

    public long LastOfflineTime => netRecord.lastOfflineTime;

    public int CurLife => netRecord.curLife;

    public int MaxLife => netRecord.lifeMax;

    public int Atk => netRecord.atk;

    public int CurShadow => netRecord.curShadow;

    public int ShadowMax => netRecord.shadowMax;

    public int GoldNum => netRecord.goldNum;

    public int DiamondNum => netRecord.diamondNum;

    public int JourneyNum => netRecord.journeyNum;

    public int WeaponId => netRecord.weaponId;

    public List<HeroData> MyHeros => ownedHeroes;

    public HeroData? CurHeroData
    {
        get => curHeroData;
        set
        {
            curHeroData = value;
            if (value is not null)
            {
                // Points the selection at the very object held in the hero list, so later changes
                // to the hero show in both places when saved. Setting null keeps the stored
                // selection.
                netRecord.curSelectNetHero = value.NetHeroData;
            }

            EventManager.OnPlayerHeroChange.BroadCastEvent(Guid, value!);
        }
    }

    public List<int> UnlockMazeIds => netRecord.unlockMazeIds;

    public NetQuitSaveLevelData QuitSaveLevelData => netRecord.netQuitData;

    public bool ShopFormNet { get; private set; }

    /// <summary>The extra life change handed back during the last life change, 0 when none.</summary>
    public int ImpactLife { get; private set; }

    /// <summary>The record itself, for the loader and the save.</summary>
    internal NetPlayerInfo Record => netRecord;

    public void AddHero(HeroData hero)
    {
        // Both lists need the hero: this one serves the running game, the record's one is what
        // gets saved.
        ownedHeroes.Add(hero);
        netRecord.myHeros.Add(hero.NetHeroData);
    }

    public void AddUnlockMazeId(int mazeId)
    {
        if (!netRecord.unlockMazeIds.Contains(mazeId))
        {
            netRecord.unlockMazeIds.Add(mazeId);
        }
    }

    public void ResetShopFromNet() => ShopFormNet = false;

    public void SaveData() => PlayerNet.Server?.SendPlayerMsg(PlayerJson.Write(netRecord));

    private void SetMaxLife(int v)
    {
        netRecord.lifeMax = v;
        EventManager.OnPlayerMaxLifeChange.BroadCastEvent(Guid, v);
    }

    // The event carries the life as stored, so a display never shows more than the maximum or below 0.
    private void SetCurLife(int v)
    {
        // With a maximum of 10, 12 is stored as 10. Restoring a life of 30 before raising that
        // maximum would therefore lose 20.
        netRecord.curLife = v > MaxLife ? MaxLife : v;
        if (v < 1)
        {
            MainSquareDataMgr.Instance.LevelFaild();
            // Written after LevelFaild, so the event below reports 0 even for a blow that went to
            // -3.
            netRecord.curLife = 0;
        }

        EventManager.OnPlayerCurLifeChange.BroadCastEvent(Guid, netRecord.curLife);
    }

    private void SetAtk(int v)
    {
        netRecord.atk = v;
        TaskDataMgr.Instance.ChangeAtkMax(v);
        EventManager.OnPlayerAtkChange.BroadCastEvent(Guid, v);
    }

    private void SetCurShadow(int v)
    {
        netRecord.curShadow = v >= ShadowMax ? ShadowMax : v;
        EventManager.OnPlayerCurShadowChange.BroadCastEvent(Guid, netRecord.curShadow);
    }

    private void SetMaxShadow(int v)
    {
        netRecord.shadowMax = v;
        EventManager.OnPlayerMaxShadowChange.BroadCastEvent(Guid, v);
    }

    private void SetGold(int v)
    {
        netRecord.goldNum = v;
        EventManager.OnPlayeGoldChange.BroadCastEvent(Guid, v);
    }

    private void SetDiamond(int v)
    {
        netRecord.diamondNum = v;
        EventManager.OnPlayerDiamondChange.BroadCastEvent(Guid, v);
    }

    private void SetWeapon(int id)
    {
        netRecord.weaponId = id;
        // Runs before the event, so listeners find the weapon data already switched. Restoring a
        // held weapon goes through RestoreHeld instead, to keep its uses and attack bonus.
        WeaponDataMgr.Instance.InitWeaponData(id);
        EventManager.OnWeaponChange.BroadCastEvent(id);
    }
}
