namespace Game.Tables;

/// <summary>A row of the table file: a collectible kind as item information shows it.</summary>
public sealed class TreasureTable : BaseTable
{
    public int Type { get; init; }

    public string Path { get; init; } = "";

    public string Describe { get; init; } = "";

    public string Reveal { get; init; } = "";
}
