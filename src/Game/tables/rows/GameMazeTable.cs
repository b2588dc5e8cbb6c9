namespace Game.Tables;

/// <summary>A row of the table file: a maze of the main screen.</summary>
public sealed class GameMazeTable : BaseTable
{
    public string Name { get; set; } = "";

    public int Type { get; set; }

    public int MaxLevel { get; set; }

    public int MapPath { get; set; }

    public int BackgroundPath { get; set; }

    public string Describe { get; set; } = "";

    public IReadOnlyList<int> StarRate { get; set; } = [];

    public int BattleBgm { get; set; }

    public int UnlockId { get; set; }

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
