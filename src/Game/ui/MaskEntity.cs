using Engine.Rendering;
using Engine.UI;

namespace Game.UI;

public sealed class MaskEntity : UIBasePanelEntity
{
    /// <summary>The filter on the mask image that lets taps through the hole.</summary>
    public MaskEvent? MaskEvent { get; set; }

    /// <summary>The mask image's material, which carries the hole; the image's own when not set.</summary>
    public Material? MaskMat { get; set; }

    /// <summary>The width of the hole's soft border, put in the material when it has none.</summary>
    public float BlurRate { get; set; } = 12f;

    protected override void Awake()
    {
        base.Awake();
        MaskMat ??= MaskEvent?.GetComponent<Image>()?.Material;
        if (MaskMat is not null && !MaskMat.HasProperty(MaskPanel.BlurRate))
        {
            MaskMat.SetFloat(MaskPanel.BlurRate, BlurRate);
        }
    }
}
