namespace Game.UI;

/// <summary>The voluntary hint's view: the pointing head and the four bubbles.</summary>
public sealed class VoluntaryGuidancePanelEntity : UIBasePanelEntity
{
    public UiSpineEntity? HeadSpine { get; set; }

    public VoluntaryGuidanceConent? ArrowDownDialog { get; set; }

    public VoluntaryGuidanceConent? ArrowUpDialog { get; set; }

    public VoluntaryGuidanceConent? BoxDialog { get; set; }

    public VoluntaryGuidanceConent? BoxDialogWhithIcon { get; set; }
}
