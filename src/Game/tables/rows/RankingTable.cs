namespace Game.Tables;

/// <summary>A row of the table file: a bracket of ranks with its rewards.</summary>
public sealed class RankingTable : BaseTable
{
    public IReadOnlyList<int> CombatRanking { get; init; } = [];

    public IReadOnlyList<int> CombatReward { get; init; } = [];

    public IReadOnlyList<int> CombatRewardNum { get; init; } = [];
}
