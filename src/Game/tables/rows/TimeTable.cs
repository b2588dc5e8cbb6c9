namespace Game.Tables;

/// <summary>A row of the table file: a duration in seconds.</summary>
public sealed class TimeTable : BaseTable
{
    public int Type { get; init; }

    public int Time { get; init; }

    public int AdsId { get; init; }
}
