/*
 * Carries one tutorial step as plain values filled from JSON; a missing key leaves 0 or an empty
 * text.
 */
namespace Game.Tables;

/// <summary>A row of the table file: a tutorial step.</summary>
public sealed class GuidanceTable : BaseTable
{
    public int GuideType { get; set; }

    public int MaskType { get; set; }

    public int ClickType { get; set; }

    public int BurrowType { get; set; }

    public int Type { get; set; }

    public int WordTime { get; set; }

    public int WaitTime { get; set; }

    public string Icon { get; set; } = "";

    public string ShowStr { get; set; } = "";

    public string PanelName { get; set; } = "";

    public string TargetName { get; set; } = "";

    public int NextStepId { get; set; }

    /// <summary>
    /// A number despite its name: a text value here makes the whole table fail to parse.
    /// </summary>
    public int Comment { get; set; }

    public int Sequence { get; set; }
}
