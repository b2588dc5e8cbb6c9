namespace Game.Tables;

/// <summary>A row of the table file: a bracket of ranks with its rewards.</summary>
public sealed class RankingTable : BaseTable
{
    public IReadOnlyList<int> CombatRanking { get; init; } = [];

    public IReadOnlyList<int> CombatReward { get; init; } = [];

    public IReadOnlyList<int> CombatRewardNum { get; init; } = [];

    /// <summary>Whether a rank falls in the bracket (lower, upper].</summary>
    public bool Holds(int rank) => CombatRanking.Count == 2 && CombatRanking[0] < rank && rank <= CombatRanking[1];
}
