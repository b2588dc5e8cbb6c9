namespace Game.Tables;

/// <summary>A row of the table file: a tutorial step.</summary>
public sealed class GuidanceTable : BaseTable
{
    public int GuideType { get; init; }

    public int MaskType { get; init; }

    public int ClickType { get; init; }

    public int BurrowType { get; init; }

    public int Type { get; init; }

    public int WordTime { get; init; }

    public int WaitTime { get; init; }

    public string Icon { get; init; } = "";

    public string ShowStr { get; init; } = "";

    public string PanelName { get; init; } = "";

    public string TargetName { get; init; } = "";

    public int NextStepId { get; init; }

    public int Comment { get; init; }

    public int Sequence { get; init; }
}
