using Engine.UI;

namespace Game.UI;

/// <summary>The widgets of the settings: the two switch looks and three buttons.</summary>
public sealed class UISetPanelEntity : UIBasePanelEntity
{
    public Image? Image_On { get; set; }

    public Image? Image_Off { get; set; }

    public UIButton? CloseBtn { get; set; }

    public UIButton? SwitchBtn { get; set; }

    public UIButton? VibrateBtn { get; set; }
}
