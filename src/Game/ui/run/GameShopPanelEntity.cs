#pragma warning disable IDE1006 // the view's fields keep the names the templates set

using Engine.UI;

namespace Game.UI;

public sealed class GameShopPanelEntity : UIBasePanelEntity
{
    public UIButton? BackMainPanelBtn { get; set; }

    public UIButton? NextBtn { get; set; }

    public TextLabel? TalkText { get; set; }
}
