namespace Game.Tables;

/// <summary>A row of the table file: a duration in seconds.</summary>
public sealed class TimeTable : BaseTable
{
    public int Type { get; set; }

    public int Time { get; set; }

    public int AdsId { get; set; }
}
