namespace Game.Tables;

/// <summary>A row of the table file: a reward that can be paid out.</summary>
public sealed class RewardTable : BaseTable
{
    public int Type { get; init; }

    public int RewardNum { get; init; }

    public int TypeId { get; init; }

    public string Path { get; init; } = "";

    public int AdsId { get; init; }

    public string Reveal { get; init; } = "";
}
