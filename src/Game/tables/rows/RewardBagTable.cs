namespace Game.Tables;

/// <summary>A row of the table file: a bag of rewards with their chances.</summary>
public sealed class RewardBagTable : BaseTable
{
    public int Type { get; init; }

    public IReadOnlyList<int> RewardId { get; init; } = [];

    public IReadOnlyList<int> RateId { get; init; } = [];

    public string Reveal { get; init; } = "";
}
