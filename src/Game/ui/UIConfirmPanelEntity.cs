/*
 * Holds the confirm dialog's widgets for UIConfirmPanel, which fills the labels, attaches the
 * click handlers and shows either m_BtnYes or m_BtnVideo, depending on the parameter's mIsVedio.
 */
using Engine.UI;

namespace Game.UI;

public sealed class UIConfirmPanelEntity : UIBasePanelEntity
{
    #pragma warning disable IDE1006 // set by name from UIConfirmPanel.json
    public TextLabel? m_TextContent { get; set; }

    public TextLabel? m_TextBtnCancel { get; set; }

    public TextLabel? m_TextBtnYes { get; set; }

    public TextLabel? m_TextBtnVideo { get; set; }

    public UIButton? m_BtnCancel { get; set; }

    public UIButton? m_BtnYes { get; set; }

    public UIButton? m_BtnVideo { get; set; }

    public UIButton? m_BtnClose { get; set; }
    #pragma warning restore IDE1006
}
