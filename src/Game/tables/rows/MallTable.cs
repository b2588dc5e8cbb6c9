namespace Game.Tables;

/// <summary>A row of the table file: a good of the diamond shop, paid by watching videos.</summary>
public sealed class MallTable : BaseTable
{
    public int RewardId { get; init; }

    public int NeedAD { get; init; }

    public int Limit { get; init; }

    public int AdsId { get; init; }
}
