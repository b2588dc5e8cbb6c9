namespace Game.Tables;

/// <summary>A row of the table file: a collectible kind as item information shows it.</summary>
public sealed class TreasureTable : BaseTable
{
    public int Type { get; set; }

    public string Path { get; set; } = "";

    public string Describe { get; set; } = "";

    public string Reveal { get; set; } = "";
}
