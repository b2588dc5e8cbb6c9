namespace Game.Tables;

/// <summary>A row of the table file: what a killed monster leaves behind.</summary>
public sealed class DropGroupTable : BaseTable
{
    public int DropHP { get; set; }

    public int DropAtk { get; set; }

    public int DropGold { get; set; }

    public IReadOnlyList<int> DropHPRate { get; set; } = [];

    public IReadOnlyList<int> DropAtkRate { get; set; } = [];

    public IReadOnlyList<int> DropGoldRate { get; set; } = [];
}
