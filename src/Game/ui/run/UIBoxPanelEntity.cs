/*
 * Holds the labels and buttons UIBoxPanel fills and listens to; each may be null.
 */
using Engine.UI;

namespace Game.UI;

public sealed class UIBoxPanelEntity : UIBasePanelEntity
{
    public TextLabel? TitleText { get; set; }

    public TextLabel? RewardNum { get; set; }

    public UIButton? GetRewardBtn { get; set; }

    public UIButton? CloseBtn { get; set; }
}
