using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;

namespace Engine.UI;

/// <summary>
/// Scales a screen-space canvas so its reference resolution fits the screen, matching the width (0), the
/// height (1) or a blend in between.
/// </summary>
public sealed class CanvasScaler : Component
{
    public Vector2 ReferenceResolution { get; set; } = new(Screen.ReferenceWidth, Screen.ReferenceHeight);

    /// <summary>0 fits the width, 1 the height.</summary>
    public float MatchWidthOrHeight { get; set; }

    public float ScaleFactor => ScaleFor(new Vector2(Screen.Width, Screen.Height));

    /// <summary>The factor for a screen of this size: a blend of the two ratios in log space.</summary>
    public float ScaleFor(Vector2 screenSize)
    {
        if (ReferenceResolution.X <= 0f || ReferenceResolution.Y <= 0f || screenSize.X <= 0f || screenSize.Y <= 0f)
        {
            return 1f;
        }

        var logWidth = MathF.Log2(screenSize.X / ReferenceResolution.X);
        var logHeight = MathF.Log2(screenSize.Y / ReferenceResolution.Y);
        var match = Math.Clamp(MatchWidthOrHeight, 0f, 1f);
        return MathF.Pow(2f, logWidth + ((logHeight - logWidth) * match));
    }
}
