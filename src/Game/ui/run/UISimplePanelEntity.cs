using Engine.UI;

namespace Game.UI;

/// <summary>The view of a plain dialog: a title, a line of text, a close button and an action button.</summary>
public sealed class UISimplePanelEntity : UIBasePanelEntity
{
    #pragma warning disable IDE1006 // set by name from HelpPanel.json
    public TextLabel? m_TitleText { get; set; }

    public TextLabel? m_TextContent { get; set; }

    public UIButton? m_BtnClose { get; set; }
    #pragma warning restore IDE1006

    /// <summary>The dialog's action button, where it has one.</summary>
    public UIButton? BtnOk { get; set; }
}
