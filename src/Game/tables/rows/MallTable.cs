namespace Game.Tables;

/// <summary>A row of the table file: a good of the diamond shop, paid by watching videos.</summary>
public sealed class MallTable : BaseTable
{
    public int RewardId { get; set; }

    public int NeedAD { get; set; }

    public int Limit { get; set; }

    public int AdsId { get; set; }
}
