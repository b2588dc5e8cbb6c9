namespace Game.Tables;

/// <summary>A row of the table file: the monsters of a floor, placed in list order.</summary>
public sealed class MonsterGroupTable : BaseTable
{
    public IReadOnlyList<int> MonsterGroup { get; init; } = [];

    public int Reveala { get; init; }

    public int Revealb { get; init; }
}
