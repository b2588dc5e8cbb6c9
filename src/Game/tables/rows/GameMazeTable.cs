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

    /// <summary>Victory stars of a cleared maze: the StarRate entries not above the journey value (attack + maximum life).</summary>
    public int CountStars(int journey)
    {
        var stars = 0;
        foreach (var threshold in StarRate)
        {
            if (threshold <= journey)
            {
                stars++;
            }
        }

        return stars;
    }
}
