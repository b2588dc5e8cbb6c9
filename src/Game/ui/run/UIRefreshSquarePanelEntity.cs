#pragma warning disable IDE1006 // the view's fields keep the names the templates set

using Engine.UI;

namespace Game.UI;

public sealed class UIRefreshSquarePanelEntity : UIBasePanelEntity
{
    public UIButton? mBtnCancel { get; set; }

    public UIButton? mBtnRefresh { get; set; }

    public UIButton? mBtnFullTimes { get; set; }

    public TextLabel? mTextLeftTimes { get; set; }
}
