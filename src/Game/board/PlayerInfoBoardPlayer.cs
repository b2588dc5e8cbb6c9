/*
 * Forwards the board's reads and writes to the player, weapon, floor-snapshot and task singletons
 * and stores nothing itself. While no player record is current, reads from the record give 0 or
 * false and changes to it are dropped silently; calls to the other managers still go through.
 */
using Game.Player;

namespace Game.Board;

/// <summary>The board's player over the player data managers: the current record, the weapon and the tasks.</summary>
public sealed class PlayerInfoBoardPlayer : IBoardPlayer
{
    /// <summary>
    /// Looked up again on every access, so a change of the current record takes effect with the
    /// next call.
    /// </summary>
    private static PlayerInfo? Info => PlayerInfoDataMgr.Instance.CurPlayerInfo;

    private static FloorSaveData Snapshot => MainSquareDataMgr.Instance.CurFloorSave;

    public int MaxLife => Info?.MaxLife ?? 0;

    public int CurLife => Info?.CurLife ?? 0;

    public int ShadowMax => Info?.ShadowMax ?? 0;

    public int CurShadow => Info?.CurShadow ?? 0;

    public int Atk => Info?.Atk ?? 0;

    public int GoldNum => Info?.GoldNum ?? 0;

    public bool IsFirstLogin => Info?.IsFirstLogin ?? false;

    /// <summary>
    /// Either step may be missing, the record or its hero data; both cases give 0.
    /// </summary>
    public int CurHeroId => Info?.CurHeroData?.HeroId ?? 0;

    public int AtkDistanceIncrease => WeaponDataMgr.Instance.AtkDistanceIncrease;

    public void ChangeLifeValue(int delta) => Info?.ChangeLifeValue(delta);

    public void ChangeMaxLifeValue(int delta) => Info?.ChangeMaxLifeValue(delta);

    public void ChangeAtkValue(int delta) => Info?.ChangeAtkValue(delta);

    public void ChangeCurShadowValue(int delta) => Info?.ChangeCurShadowValue(delta);

    public void ChangeGoldValue(int delta) => Info?.ChangeGoldValue(delta);

    public void ChangeJourneyNumValue(int delta) => Info?.ChangeJourneyNumValue(delta);

    public void AddUnlockMazeId(int mazeId) => Info?.AddUnlockMazeId(mazeId);

    public void ResetValueByStartLevel() => Info?.ResetValueByStartLevel();

    public void ResetAllData() => Info?.ResetAllData();

    public void ResetQuitData() => PlayerInfoDataMgr.Instance.ResetQuitData();

    /// <summary>
    /// The floor snapshot comes from MainSquareDataMgr, not from the player record, so these three
    /// calls do not depend on a record being current.
    /// </summary>
    public void SaveCurFloorData() => Snapshot.SaveCurFloorData();

    public void RestoreCurFloorData() => Snapshot.RestoreCurFloorData();

    public void ResetCurFloorData() => Snapshot.ResetCurFloorData();

    public void ChangeMonsterKillNum(int monsterId) => TaskDataMgr.Instance.ChangeMonsterKillNum(monsterId);

    public void AddFinishLevel(int mazeId) => TaskDataMgr.Instance.AddFinishLevel(mazeId);

    public void ChangeDailyFloorNums(int floors) => TaskDataMgr.Instance.ChangeDailyFloorNums(floors);

    public void ChangeEndLessFloorNum(int floor) => TaskDataMgr.Instance.ChangeEndLessFloorNum(floor);

    public void ChangeFinishLevelTimes(int times) => TaskDataMgr.Instance.ChangeFinishLevelTimes(times);

    /// <summary>
    /// Passes along the guide system's save data as it stands at the moment of the call.
    /// </summary>
    public void SaveAllData() => SavePoint.SaveAll(UI.GuideSystemMgr.Instance.SaveData);
}
