using Game.Core;

namespace Game.Tables;

/// <summary>
/// A read-only view of one tutorial step. It copies nothing: every accessor reads the shared row,
/// and enumeration columns pass through unchecked, so a value outside its enumeration stays as stored.
/// </summary>
public sealed class GuideTableData
{
    private readonly GuidanceTable tableRow;

    public GuideTableData(GuidanceTable tableRow) => this.tableRow = tableRow;

    public int GuideId => tableRow.Id;

    public GlobalEnum.GuideType GuideType => (GlobalEnum.GuideType)tableRow.GuideType;

    public GlobalEnum.GuideMskType MaskType => (GlobalEnum.GuideMskType)tableRow.MaskType;

    public GlobalEnum.GuideClickType ClickType => (GlobalEnum.GuideClickType)tableRow.ClickType;

    public GlobalEnum.MaskType BurrowType => (GlobalEnum.MaskType)tableRow.BurrowType;

    public GlobalEnum.DialogStyle DialogStyle => (GlobalEnum.DialogStyle)tableRow.Type;

    /// <summary>Seconds over which the step's text is typed; no scaling.</summary>
    public float WordTime => tableRow.WordTime;

    public int WaitTime => tableRow.WaitTime;

    public string Icon => tableRow.Icon;

    public string ShowStr => tableRow.ShowStr;

    public string PanelName => tableRow.PanelName;

    public string TargetName => tableRow.TargetName;

    public int NextStepId => tableRow.NextStepId;

    public int Comment => tableRow.Comment;

    public GlobalEnum.CommentType CommentType => (GlobalEnum.CommentType)tableRow.Comment;

    public int Sequence => tableRow.Sequence;
}
