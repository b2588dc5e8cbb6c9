namespace Game.Tables;

/// <summary>A row of the table file: what a killed monster leaves behind.</summary>
public sealed class DropGroupTable : BaseTable
{
    public int DropHP { get; init; }

    public int DropAtk { get; init; }

    public int DropGold { get; init; }

    public IReadOnlyList<int> DropHPRate { get; init; } = [];

    public IReadOnlyList<int> DropAtkRate { get; init; } = [];

    public IReadOnlyList<int> DropGoldRate { get; init; } = [];
}
