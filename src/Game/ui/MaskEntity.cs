using Engine.Rendering;

namespace Game.UI;

public sealed class MaskEntity : UIBasePanelEntity
{
    /// <summary>The filter on the mask image that lets taps through the hole.</summary>
    public MaskEvent? MaskEvent { get; set; }

    /// <summary>The mask image's material, which carries the hole.</summary>
    public Material? MaskMat { get; set; }
}
