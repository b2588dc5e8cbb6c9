#pragma warning disable IDE1006 // the view's fields keep the names the templates set

using Engine.UI;

namespace Game.UI;

/// <summary>The view of a plain dialog: a title, a line of text, a close button and an action button.</summary>
public sealed class UISimplePanelEntity : UIBasePanelEntity
{
    public TextLabel? m_TitleText { get; set; }

    public TextLabel? m_TextContent { get; set; }

    public UIButton? m_BtnClose { get; set; }

    /// <summary>The dialog's action button, where it has one.</summary>
    public UIButton? m_BtnOk { get; set; }
}
