/*
 * Gives UIRefreshSquarePanel its three buttons and the charge label; each may be null, so the
 * panel checks before use.
 */
using Engine.UI;

namespace Game.UI;

public sealed class UIRefreshSquarePanelEntity : UIBasePanelEntity
{
    #pragma warning disable IDE1006 // set by name from UIRefreshSquarePanel.json
    public UIButton? mBtnCancel { get; set; }

    public UIButton? mBtnRefresh { get; set; }

    public UIButton? mBtnFullTimes { get; set; }

    public TextLabel? mTextLeftTimes { get; set; }
    #pragma warning restore IDE1006
}
