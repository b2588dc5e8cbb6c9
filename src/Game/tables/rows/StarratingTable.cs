namespace Game.Tables;

/// <summary>A row of the table file: the rating of a cleared floor by squares moved.</summary>
public sealed class StarratingTable : BaseTable
{
    public int Star { get; init; }

    public int GridNum { get; init; }

    public int RewardId { get; init; }

    public int RewardNum { get; init; }

    public string Describe { get; init; } = "";
}
