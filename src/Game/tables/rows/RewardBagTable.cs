namespace Game.Tables;

/// <summary>A row of the table file: a bag of rewards with their chances.</summary>
public sealed class RewardBagTable : BaseTable
{
    public int Type { get; set; }

    public IReadOnlyList<int> RewardId { get; set; } = [];

    public IReadOnlyList<int> RateId { get; set; } = [];

    public string Reveal { get; set; } = "";
}
