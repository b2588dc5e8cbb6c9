using Engine.UI;

namespace Game.UI;

public sealed class ItemInfoPanelEntity : UIBasePanelEntity
{
    /// <summary>The information box; it moves to (0, yPos).</summary>
    public RectTransform? ItemInfoConentRect { get; set; }

    public Image? ItemIcon { get; set; }

    public TextLabel? ItemNameText { get; set; }

    public TextLabel? ItemInfoText { get; set; }
}
