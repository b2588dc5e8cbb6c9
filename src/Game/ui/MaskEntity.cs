using Engine.Rendering;
using Engine.UI;

namespace Game.UI;

public sealed class MaskEntity : UIBasePanelEntity
{
    /// <summary>The filter on the mask image that lets taps through the hole.</summary>
    public MaskEvent? MaskEvent { get; set; }

    /// <summary>The mask image's material, which carries the hole; the image's own when not set.</summary>
    public Material? MaskMat { get; set; }

    protected override void Awake()
    {
        base.Awake();
        MaskMat ??= MaskEvent?.GetComponent<Image>()?.Material;
    }
}
