namespace Game.Tables;

/// <summary>A row of the table file: a reward that can be paid out.</summary>
public sealed class RewardTable : BaseTable
{
    public int Type { get; set; }

    public int RewardNum { get; set; }

    public int TypeId { get; set; }

    public string Path { get; set; } = "";

    public int AdsId { get; set; }

    public string Reveal { get; set; } = "";
}
