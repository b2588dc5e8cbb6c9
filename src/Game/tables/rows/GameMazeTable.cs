namespace Game.Tables;

/// <summary>A row of the table file: a maze of the main screen.</summary>
public sealed class GameMazeTable : BaseTable
{
    public string Name { get; init; } = "";

    public int Type { get; init; }

    public int MaxLevel { get; init; }

    public int MapPath { get; init; }

    public int BackgroundPath { get; init; }

    public string Describe { get; init; } = "";

    public IReadOnlyList<int> StarRate { get; init; } = [];

    public int BattleBgm { get; init; }

    public int UnlockId { get; init; }
}
