namespace Game.Tables;

/// <summary>A row of the table file: the monsters of a floor, placed in list order.</summary>
public sealed class MonsterGroupTable : BaseTable
{
    public IReadOnlyList<int> MonsterGroup { get; set; } = [];

    public int Reveala { get; set; }

    public int Revealb { get; set; }
}
