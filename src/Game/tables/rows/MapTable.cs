namespace Game.Tables;

/// <summary>A row of the table file: a scene behind the board.</summary>
public sealed class MapTable : BaseTable
{
    public string MapPath { get; init; } = "";

    public string BackgroundPath { get; init; } = "";

    public int Cloud { get; init; }

    public int Bgm { get; init; }
}
