using Engine.UI;

namespace Game.UI;

/// <summary>The story step's view: the typed label and the button over the whole screen.</summary>
public sealed class StoryGuidancePanelEntity : UIBasePanelEntity
{
    public TextLabel? GuideStrText { get; set; }

    public UIButton? FullScreenBtn { get; set; }
}
