namespace Game.Board;

/// <summary>
/// What the board reads and changes of the player's record, the held weapon, the task counters and the
/// save point: <see cref="PlayerInfoBoardPlayer"/> over the player data managers (tests keep the values in memory).
/// </summary>
public interface IBoardPlayer
{
    int MaxLife { get; }

    int CurLife { get; }

    int ShadowMax { get; }

    int CurShadow { get; }

    int Atk { get; }

    int GoldNum { get; }

    bool IsFirstLogin { get; }

    /// <summary>The selected hero's id (its HeroTable row).</summary>
    int CurHeroId { get; }

    /// <summary>The held weapon's reach: 0 without a reach weapon, else 2 or 3.</summary>
    int AtkDistanceIncrease { get; }

    /// <summary>Life change: a loss passes the hurt modifiers first; below 1 life the board's defeat runs.</summary>
    void ChangeLifeValue(int delta);

    void ChangeMaxLifeValue(int delta);

    void ChangeAtkValue(int delta);

    void ChangeCurShadowValue(int delta);

    void ChangeGoldValue(int delta);

    void ChangeJourneyNumValue(int delta);

    void AddUnlockMazeId(int mazeId);

    /// <summary>A new run's values from the hero's table row.</summary>
    void ResetValueByStartLevel();

    /// <summary>Without a quit snapshot: learned skills forgotten, weapon off, gold 0.</summary>
    void ResetAllData();

    /// <summary>Clears the quit snapshot, so a lost run cannot be continued.</summary>
    void ResetQuitData();

    /// <summary>The floor snapshot for a replay, taken when a floor is ready.</summary>
    void SaveCurFloorData();

    /// <summary>Puts the snapshot's values back exactly: no hurt modifiers, no task counted.</summary>
    void RestoreCurFloorData();

    void ResetCurFloorData();

    void ChangeMonsterKillNum(int monsterId);

    void AddFinishLevel(int mazeId);

    void ChangeDailyFloorNums(int floors);

    void ChangeEndLessFloorNum(int floor);

    void ChangeFinishLevelTimes(int times);

    /// <summary>The save point: each record to the server, in the game's order.</summary>
    void SaveAllData();
}
