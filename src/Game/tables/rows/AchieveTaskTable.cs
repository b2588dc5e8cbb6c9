namespace Game.Tables;

/// <summary>A row of the table file: an achievement, one link of a chain.</summary>
public sealed class AchieveTaskTable : BaseTable
{
    public int TaskType { get; set; }

    public string Describe { get; set; } = "";

    public int NextTask { get; set; }

    public int Num { get; set; }

    public int IdNum { get; set; }

    public int RewardId { get; set; }
}
