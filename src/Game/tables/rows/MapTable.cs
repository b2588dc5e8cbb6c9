namespace Game.Tables;

/// <summary>A row of the table file: a scene behind the board.</summary>
public sealed class MapTable : BaseTable
{
    public string MapPath { get; set; } = "";

    public string BackgroundPath { get; set; } = "";

    public int Cloud { get; set; }

    public int Bgm { get; set; }
}
