namespace Game.Tables;

/// <summary>A row of the table file: the rating of a cleared floor by squares moved.</summary>
public sealed class StarratingTable : BaseTable
{
    public int Star { get; set; }

    public int GridNum { get; set; }

    public int RewardId { get; set; }

    public int RewardNum { get; set; }

    public string Describe { get; set; } = "";
}
