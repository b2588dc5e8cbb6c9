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

    private readonly NetPlayerInfo m_Record;
    private readonly List<HeroData> m_MyHeros = [];
    private readonly Action<int> m_OnImpactLife;
    private HeroData? m_CurHeroData;

    public PlayerInfo(NetPlayerInfo? record)
    {
        m_OnImpactLife = v => ImpactLife = v;
        if (record is null)
        {
            Log.Error(" 角色信息初始化失败");
            m_Record = new NetPlayerInfo();
            return;
        }

        record.Repair();
        m_Record = record;
        record.myHeros.RemoveAll(h => Array.IndexOf(AllowedHeroIds, h.heroId) < 0);
        var selectedId = record.curSelectNetHero.heroId;
        foreach (var heroRecord in record.myHeros)
        {
            var hero = new HeroData(heroRecord);
            m_MyHeros.Add(hero);
            if (!record.isFirstLogin && m_CurHeroData is null && heroRecord.heroId == selectedId)
            {
                CurHeroData = hero;
            }
        }

        if (m_CurHeroData is null && m_MyHeros.Count > 0)
        {
            CurHeroData = m_MyHeros[0];
        }

        StartDayCheck();
        ShopFormNet = record.netQuitData.quitFloorId != 0;
    }

    public string Guid => m_Record.guid;

    public bool IsFirstLogin => m_Record.isFirstLogin;

    public int CurOnlineTime => m_Record.curOnlineTime;

    public int LastOfflineTime => m_Record.lastOfflineTime;

    public int CurLife => m_Record.curLife;

    public int MaxLife => m_Record.lifeMax;

    public int Atk => m_Record.atk;

    public int CurShadow => m_Record.curShadow;

    public int ShadowMax => m_Record.shadowMax;

    public int GoldNum => m_Record.goldNum;

    public int DiamondNum => m_Record.diamondNum;

    public int JourneyNum => m_Record.journeyNum;

    public int WeaponId => m_Record.weaponId;

    public List<HeroData> MyHeros => m_MyHeros;

    public HeroData? CurHeroData
    {
        get => m_CurHeroData;
        set
        {
            m_CurHeroData = value;
            if (value is not null)
            {
                m_Record.curSelectNetHero = value.NetHeroData;
            }

            EventManager.OnPlayerHeroChange.BroadCastEvent(Guid, value!);
        }
    }

    public List<int> UnlockMazeIds => m_Record.unlockMazeIds;

    public NetQuitSaveLevelData QuitSaveLevelData => m_Record.netQuitData;

    public bool ShopFormNet { get; private set; }

    /// <summary>The extra life change handed back during the last life change, 0 when none.</summary>
    public int ImpactLife { get; private set; }

    /// <summary>The record itself, for the loader and the save.</summary>
    internal NetPlayerInfo Record => m_Record;

    public void AddHero(HeroData hero)
    {
        m_MyHeros.Add(hero);
        m_Record.myHeros.Add(hero.NetHeroData);
    }

    public void AddUnlockMazeId(int mazeId)
    {
        if (!m_Record.unlockMazeIds.Contains(mazeId))
        {
            m_Record.unlockMazeIds.Add(mazeId);
        }
    }

    public void ResetShopFromNet() => ShopFormNet = false;

    public void SaveData() => PlayerNet.Server?.SendPlayerMsg(PlayerJson.Write(m_Record));

    private void SetMaxLife(int v)
    {
        m_Record.lifeMax = v;
        EventManager.OnPlayerMaxLifeChange.BroadCastEvent(Guid, v);
    }

    // The event carries the life as stored, so a display never shows more than the maximum or below 0.
    private void SetCurLife(int v)
    {
        m_Record.curLife = v > MaxLife ? MaxLife : v;
        if (v < 1)
        {
            MainSquareDataMgr.Instance.LevelFaild();
            m_Record.curLife = 0;
        }

        EventManager.OnPlayerCurLifeChange.BroadCastEvent(Guid, m_Record.curLife);
    }

    private void SetAtk(int v)
    {
        m_Record.atk = v;
        TaskDataMgr.Instance.ChangeAtkMax(v);
        EventManager.OnPlayerAtkChange.BroadCastEvent(Guid, v);
    }

    private void SetCurShadow(int v)
    {
        m_Record.curShadow = v >= ShadowMax ? ShadowMax : v;
        EventManager.OnPlayerCurShadowChange.BroadCastEvent(Guid, m_Record.curShadow);
    }

    private void SetMaxShadow(int v)
    {
        m_Record.shadowMax = v;
        EventManager.OnPlayerMaxShadowChange.BroadCastEvent(Guid, v);
    }

    private void SetGold(int v)
    {
        m_Record.goldNum = v;
        EventManager.OnPlayeGoldChange.BroadCastEvent(Guid, v);
    }

    private void SetDiamond(int v)
    {
        m_Record.diamondNum = v;
        EventManager.OnPlayerDiamondChange.BroadCastEvent(Guid, v);
    }

    private void SetWeapon(int id)
    {
        m_Record.weaponId = id;
        WeaponDataMgr.Instance.InitWeaponData(id);
        EventManager.OnWeaponChange.BroadCastEvent(id);
    }
}
