namespace Game.Tables;

/// <summary>A row of the table file: a bracket of ranks with its rewards.</summary>
public sealed class RankingTable : BaseTable
{
    public IReadOnlyList<int> CombatRanking { get; set; } = [];

    public IReadOnlyList<int> CombatReward { get; set; } = [];

    public IReadOnlyList<int> CombatRewardNum { get; set; } = [];

    /// <summary>Whether a rank falls in the bracket (lower, upper].</summary>
    public bool Holds(int rank) => CombatRanking.Count == 2 && CombatRanking[0] < rank && rank <= CombatRanking[1];
}
