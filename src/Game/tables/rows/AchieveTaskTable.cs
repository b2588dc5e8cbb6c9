namespace Game.Tables;

/// <summary>A row of the table file: an achievement, one link of a chain.</summary>
public sealed class AchieveTaskTable : BaseTable
{
    public int TaskType { get; init; }

    public string Describe { get; init; } = "";

    public int NextTask { get; init; }

    public int Num { get; init; }

    public int IdNum { get; init; }

    public int RewardId { get; init; }
}
