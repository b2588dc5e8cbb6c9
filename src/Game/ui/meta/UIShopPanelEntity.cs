using Engine.Scenes;
using Engine.UI;

namespace Game.UI;

/// <summary>The widgets of the diamond shop.</summary>
public sealed class UIShopPanelEntity : UIBasePanelEntity
{
    #pragma warning disable IDE1006 // set by name from ShopPanel.json
    public UIButton? m_BtnClose { get; set; }

    public Transform? m_ItemTrans { get; set; }

    /// <summary>The hidden row copied once per goods row.</summary>
    public ShopItem? m_ShopItem { get; set; }

    public ScrollRect? m_ScrollRect { get; set; }
    #pragma warning restore IDE1006
}
