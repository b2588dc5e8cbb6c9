using Game.Core;
using Game.Player;

namespace Game.Board;

/// <summary>The board's run state as the player's data reads it.</summary>
public sealed class MainSquareDataMgr : SingleDataMgr<MainSquareDataMgr>
{
    public const int EndlessMazeId = 40013;

    /// <summary>The hero's square, row × 5 + column.</summary>
    public int PlayerIndex { get; set; }

    /// <summary>The floor being played; 0 after the run state was reset.</summary>
    public int CurFloorId { get; set; }

    public int CurMazeId { get; set; }

    public FloorSaveData CurFloorSave { get; } = new();

    /// <summary>What the run's failure does; the board's defeat offer goes here.</summary>
    public Action? OnLevelFaild { get; set; }

    public bool IsEndlessLevel() => CurMazeId == EndlessMazeId;

    public void LevelFaild() => Tools.Notify(OnLevelFaild);

    /// <summary>Puts the values of the floor's start back, for a replay of the floor.</summary>
    public void ReStartCurFloor(int exitSquare) => CurFloorSave.RestoreCurFloorData();
}
