/*
 * Holds the label and the button that UIResourcePanel fills and listens to; property names must
 * match UIResourcePanel.json.
 */
using Engine.UI;

namespace Game.UI;

/// <summary>The widgets of the diamond bar.</summary>
public sealed class UIResourcePanelEntity : UIBasePanelEntity
{
    #pragma warning disable IDE1006 // set by name from UIResourcePanel.json
    public TextLabel? mDiamondNumText { get; set; }

    public UIButton? mBtnAddDiamond { get; set; }
    #pragma warning restore IDE1006
}
