using Engine.UI;

namespace Game.UI;

/// <summary>A button that taps on the transparent pixels of its image pass through.</summary>
public sealed class UIIgnoreAlphaButton : UIButton
{
    private const float AlphaHitThreshold = 0.1f;

    protected override void Awake()
    {
        base.Awake();
        if (GetComponent<Image>() is { } image)
        {
            image.AlphaHitTestMinimumThreshold = AlphaHitThreshold;
        }
    }
}
