using Engine.UI;

namespace Game.UI;

public sealed class UIRefreshSquarePanelEntity : UIBasePanelEntity
{
    #pragma warning disable IDE1006 // the view's fields keep the names the templates set
    public UIButton? mBtnCancel { get; set; }

    public UIButton? mBtnRefresh { get; set; }

    public UIButton? mBtnFullTimes { get; set; }

    public TextLabel? mTextLeftTimes { get; set; }
    #pragma warning restore IDE1006
}
