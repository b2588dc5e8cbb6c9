using Engine.Scenes;
using Engine.Skeletons;
using Engine.UI;

namespace Game.UI;

/// <summary>The forced step's view: dim layer, text box, the hand and the guide character, the full-screen button.</summary>
public sealed class MandatoryGuidancePanelEntity : UIBasePanelEntity
{
    public SceneObject? PanelMask { get; set; }

    public SceneObject? GuideConent { get; set; }

    public TextLabel? GuideStrText { get; set; }

    public UiSpineEntity? ArrowParent { get; set; }

    public UiSpineEntity? HandParent { get; set; }

    public UIButton? FullScreenBtn { get; set; }

    public CanvasSkeleton? GuideRoleSpine { get; set; }
}
