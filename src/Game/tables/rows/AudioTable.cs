namespace Game.Tables;

/// <summary>A row of the table file: a sound clip by id.</summary>
public sealed class AudioTable : BaseTable
{
    public string Name { get; set; } = "";

    public int Type { get; set; }

    public int Loop { get; set; }

    public string AudioPath { get; set; } = "";
}
