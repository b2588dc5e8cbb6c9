namespace Game.Tables;

/// <summary>A row of the table file: a sound clip by id.</summary>
public sealed class AudioTable : BaseTable
{
    public string Name { get; init; } = "";

    public int Type { get; init; }

    public int Loop { get; init; }

    public string AudioPath { get; init; } = "";
}
