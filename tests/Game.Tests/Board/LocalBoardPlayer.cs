/*
 * Holds the hero's run values for the board tests and announces changes through the same static
 * events the board code listens to. Fights and pickups go through the Change methods, which apply
 * limits and broadcast the new value, while tests set properties directly and so skip limits,
 * events and defeat. A loss of life can call back into MainSquareDataMgr when the hero falls. A
 * floor snapshot is saved, restored and reset separately, and the remaining methods only record
 * what was reported so that tests can read it.
 */
using Game.Board;
using Game.Core;
using Game.Tables;

namespace Game.Tests.Board;

/// <summary>
/// The player's run values kept in memory, with the record's rules: life at most its maximum and at
/// least 0, a loss asked through the hurt modifiers first, the defeat below 1 life, shadow at most its
/// maximum. Serves the board tests, where the player data managers are not there.
/// </summary>
internal sealed class LocalBoardPlayer : IBoardPlayer
{
    public const string PlayerId = "local";

    /// <summary>
    /// Set by the handlers of the hurt event during a loss; a later answer replaces an earlier one.
    /// </summary>
    private int hurtModifier;
    private Snapshot floorSave;

    public int MaxLife { get; set; } = 30;

    public int CurLife { get; set; } = 30;

    public int ShadowMax { get; set; } = 1;

    public int CurShadow { get; set; }

    public int Atk { get; set; } = 5;

    public int GoldNum { get; set; }

    public int Journey { get; private set; }

    public bool IsFirstLogin { get; set; }

    public int CurHeroId { get; set; } = 10001;

    public int AtkDistanceIncrease { get; set; }

    public bool HasQuitData { get; set; }

    public List<int> UnlockedMazes { get; } = [];

    /// <summary>Task counters as they were reported, for checks: daily floors and the endless best.</summary>
    public int DailyFloors { get; private set; }

    public int EndlessBest { get; private set; }

    public int FinishedLevelTimes { get; private set; }

    public List<int> FinishedMazes { get; } = [];

    public List<int> KilledMonsters { get; } = [];

    public int SaveCount { get; private set; }

    public void ChangeLifeValue(int delta)
    {
        // Cleared first, so that an answer to an earlier hit cannot leak into this one or into a
        // gain.
        hurtModifier = 0;
        if (delta < 0)
        {
            EventManager.OnPrePlayerHurtAnyway.BroadCastEvent(delta, value => hurtModifier = value);
        }

        // The modifier is added to the negative delta, so a positive one softens the blow: 30 - 5
        // + 2 = 27. Gains are never asked about, but are cut at the maximum.
        var life = Math.Min(CurLife + delta + hurtModifier, MaxLife);
        if (life < 1)
        {
            // Life is set to 0 before the defeat is raised, so the code that runs there already
            // sees a fallen hero. The change event goes out only afterwards.
            CurLife = 0;
            MainSquareDataMgr.Instance.LevelFaild();
        }
        else
        {
            CurLife = life;
        }

        EventManager.OnPlayerCurLifeChange.BroadCastEvent(PlayerId, CurLife);
    }

    /// <summary>
    /// Leaves the current life alone; a caller that wants both to rise calls this first and
    /// ChangeLifeValue second, or the gain is cut at the old maximum.
    /// </summary>
    public void ChangeMaxLifeValue(int delta)
    {
        MaxLife += delta;
        EventManager.OnPlayerMaxLifeChange.BroadCastEvent(PlayerId, MaxLife);
    }

    public void ChangeAtkValue(int delta)
    {
        Atk += delta;
        EventManager.OnPlayerAtkChange.BroadCastEvent(PlayerId, Atk);
    }

    public void ChangeCurShadowValue(int delta)
    {
        // The cap applies to the sum: 1 + 3 with a maximum of 3 gives 3.
        CurShadow = Math.Min(CurShadow + delta, ShadowMax);
        EventManager.OnPlayerCurShadowChange.BroadCastEvent(PlayerId, CurShadow);
    }

    public void ChangeGoldValue(int delta)
    {
        GoldNum += delta;
        EventManager.OnPlayeGoldChange.BroadCastEvent(PlayerId, GoldNum);
    }

    public void ChangeJourneyNumValue(int delta) => Journey += delta;

    public void AddUnlockMazeId(int mazeId)
    {
        if (!UnlockedMazes.Contains(mazeId))
        {
            UnlockedMazes.Add(mazeId);
        }
    }

    public void ResetValueByStartLevel()
    {
        var hero = TableManager.Instance?.GetTableById<HeroTable>(CurHeroId);
        // With no table manager or no row for the hero, the present values stay as they are, which
        // lets tests run on the defaults.
        if (hero is null)
        {
            return;
        }

        MaxLife = CurLife = hero.GetHp(hero.Level);
        Atk = hero.GetAtk(hero.Level);
        ShadowMax = hero.GetShadow(hero.Level);
        CurShadow = 0;
    }

    public void ResetAllData()
    {
        // Gold survives the reset when the run is resumed from quit data.
        if (!HasQuitData)
        {
            GoldNum = 0;
        }
    }

    public void ResetQuitData() => HasQuitData = false;

    public void SaveCurFloorData() => floorSave = new Snapshot(CurLife, MaxLife, CurShadow, ShadowMax, Atk, GoldNum);

    public void RestoreCurFloorData()
    {
        // Written straight to the properties, not through ChangeLifeValue, so a lower life is
        // neither modified by hurt handlers nor taken for a hit. All values are in place before
        // the first event, so no listener sees a mixture of old and new.
        MaxLife = floorSave.MaxLife;
        CurLife = floorSave.Life;
        ShadowMax = floorSave.MaxShadow;
        CurShadow = floorSave.Shadow;
        Atk = floorSave.Atk;
        GoldNum = floorSave.Gold;
        EventManager.OnPlayerMaxLifeChange.BroadCastEvent(PlayerId, MaxLife);
        EventManager.OnPlayerCurLifeChange.BroadCastEvent(PlayerId, CurLife);
        EventManager.OnPlayerMaxShadowChange.BroadCastEvent(PlayerId, ShadowMax);
        EventManager.OnPlayerCurShadowChange.BroadCastEvent(PlayerId, CurShadow);
        EventManager.OnPlayerAtkChange.BroadCastEvent(PlayerId, Atk);
        EventManager.OnPlayeGoldChange.BroadCastEvent(PlayerId, GoldNum);
    }

    /// <summary>
    /// The default snapshot is all zeros, so a restore after this would set every value to 0.
    /// </summary>
    public void ResetCurFloorData() => floorSave = default;

    public void ChangeMonsterKillNum(int monsterId) => KilledMonsters.Add(monsterId);

    public void AddFinishLevel(int mazeId)
    {
        if (!FinishedMazes.Contains(mazeId))
        {
            FinishedMazes.Add(mazeId);
        }
    }

    public void ChangeDailyFloorNums(int floors) => DailyFloors += floors;

    /// <summary>
    /// Keeps the highest floor: 5 followed by 3 stays 5.
    /// </summary>
    public void ChangeEndLessFloorNum(int floor) => EndlessBest = Math.Max(EndlessBest, floor);

    public void ChangeFinishLevelTimes(int times) => FinishedLevelTimes++;

    public void SaveAllData() => SaveCount++;

    private readonly record struct Snapshot(int Life, int MaxLife, int Shadow, int MaxShadow, int Atk, int Gold);
}
