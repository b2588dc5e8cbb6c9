using Engine.Diagnostics;
using Engine.Platform;
using Game.Board;
using Game.Core;
using Game.Tables;

namespace Game.Player;

/// <summary>
/// Owns the one player profile: builds it at login, gives a new account its first hero and the free
/// mazes, adds, selects and levels heroes, and sends the whole record at every save.
/// </summary>
public sealed class PlayerInfoDataMgr : SingleDataMgr<PlayerInfoDataMgr>, INetHandlerData
{
    /// <summary>The key under which a local copy of the record may sit; the game only reads it.</summary>
    public const string LocalRecordKey = "m_CurPlayerInfo";

    public PlayerInfo? CurPlayerInfo { get; private set; }

    /// <summary>Whether this run of the program has paid the new-player gift.</summary>
    public bool DragonBoatStatus { get; set; }

    public void InitData(NetPlayerInfo? record)
    {
        TableManager.Instance?.Init();
        DragonBoatStatus = false;
        CurPlayerInfo?.StopDayCheck();
        if (record is not null)
        {
            var profile = new PlayerInfo(record);
            CurPlayerInfo = profile;
            if (record.isFirstLogin)
            {
                AddDefaultHero(profile);

                // A server that kept the flag set must not cost the player a run left in a shop.
                if (profile.QuitSaveLevelData.quitFloorId == 0)
                {
                    profile.ResetQuitData();
                }
            }

            UnlockFreeMazes(profile);
            return;
        }

        var stored = ReadLocalRecord();
        if (stored is not null)
        {
            // The free mazes are every profile's, also one a local copy kept from before they existed.
            var local = new PlayerInfo(stored);
            CurPlayerInfo = local;
            UnlockFreeMazes(local);
            return;
        }

        var fresh = new NetPlayerInfo { isFirstLogin = true };
        var freshProfile = new PlayerInfo(fresh);
        CurPlayerInfo = freshProfile;
        AddDefaultHero(freshProfile);
    }

    /// <summary>The loading chain's entry; the profile is built from the login's record instead.</summary>
    public void InitData(Action? callback)
    {
    }

    public void SaveData() => CurPlayerInfo?.SaveData();

    public void ChangeCurPlayerHero(HeroData hero)
    {
        if (CurPlayerInfo is not null)
        {
            CurPlayerInfo.CurHeroData = hero;
        }
    }

    public void ChangeSelectHeroById(int heroId)
    {
        var hero = CurPlayerInfo?.MyHeros.Find(h => h.HeroId == heroId);
        if (hero is not null)
        {
            CurPlayerInfo!.CurHeroData = hero;
        }
    }

    /// <summary>A new hero of the id, added unless one is owned already; null for an id the table lacks.</summary>
    public HeroData? AddNewHero(int heroId)
    {
        if (TableManager.Instance?.GetTableById<HeroTable>(heroId) is null)
        {
            Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, "====== the hero id = {0} not exit in excel ==", heroId));
            return null;
        }

        var hero = new HeroData(heroId);
        var profile = CurPlayerInfo;
        if (profile is not null && !profile.MyHeros.Exists(h => h.HeroId == heroId))
        {
            profile.AddHero(hero);
            EventManager.OnHeroDataUpdate.BroadCastEvent(hero);
        }

        return hero;
    }

    public void HeroLevelUp(HeroData hero)
    {
        var owned = CurPlayerInfo?.MyHeros.Find(h => h.HeroId == hero.HeroId);
        if (owned is null)
        {
            return;
        }

        owned.HeroLevel++;
        EventManager.OnHeroDataUpdate.BroadCastEvent(hero);
    }

    public void SavaQuitData()
    {
        if (!MainSquareDataMgr.Instance.IsEndlessLevel())
        {
            CurPlayerInfo?.SavaQuitData();
        }
    }

    public void RefreshShopSaveData(List<int> weapons, List<int> skills)
    {
        if (!MainSquareDataMgr.Instance.IsEndlessLevel())
        {
            CurPlayerInfo?.RefreshShopSaveData(weapons, skills);
        }
    }

    public void ResetQuitData() => CurPlayerInfo?.ResetQuitData();

    // Text that is not a record counts as no local record.
    private static NetPlayerInfo? ReadLocalRecord()
    {
        if (!AppPaths.IsInitialized)
        {
            return null;
        }

        var store = KeyValueStore.Shared;
        if (!store.HasKey(LocalRecordKey))
        {
            return null;
        }

        var record = PlayerJson.Read<NetPlayerInfo>(store.GetString(LocalRecordKey));
        record?.Repair();
        return record;
    }

    // The default hero is added once: a login that still reads as a first one never adds a second copy.
    private static void AddDefaultHero(PlayerInfo profile)
    {
        var heroId = TableManager.Instance?.GetTableById<InitConfigTable>(GlobConstPath.DefaultHeroId)?.Num ?? 0;
        var hero = profile.MyHeros.Find(h => h.HeroId == heroId);
        if (hero is null && TableManager.Instance?.GetTableById<HeroTable>(heroId) is not null)
        {
            hero = new HeroData(heroId);
            profile.AddHero(hero);
        }

        if (hero is not null)
        {
            profile.CurHeroData = hero;
        }

        UnlockFreeMazes(profile);
    }

    private static void UnlockFreeMazes(PlayerInfo profile)
    {
        foreach (var maze in TableManager.Instance?.GetTables<GameMazeTable>() ?? [])
        {
            if (maze.UnlockId == 0)
            {
                profile.AddUnlockMazeId(maze.Id);
            }
        }
    }
}
