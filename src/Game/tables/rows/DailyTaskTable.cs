namespace Game.Tables;

/// <summary>A row of the table file: a daily task.</summary>
public sealed class DailyTaskTable : BaseTable
{
    public int DailyType { get; init; }

    public string Describe { get; init; } = "";

    public int Num { get; init; }

    public int IdNum { get; init; }

    public int RewardId { get; init; }
}
