namespace Game.Tables;

/// <summary>A row of the table file: a daily task.</summary>
public sealed class DailyTaskTable : BaseTable
{
    public int DailyType { get; set; }

    public string Describe { get; set; } = "";

    public int Num { get; set; }

    public int IdNum { get; set; }

    public int RewardId { get; set; }
}
