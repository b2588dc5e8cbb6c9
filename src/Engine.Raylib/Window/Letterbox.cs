using System.Numerics;
using Engine.Rendering;

namespace Engine.Raylib.Window;

/// <summary>
/// Where the reference screen sits in a window of any size: scaled to fit whole, centred, bars on the
/// two spare sides. Maps window points back to reference pixels.
/// </summary>
public readonly record struct Letterbox(float OffsetX, float OffsetY, float Scale)
{
    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        var scale = MathF.Min(windowWidth / (float)Screen.ReferenceWidth, windowHeight / (float)Screen.ReferenceHeight);
        if (scale <= 0f)
        {
            return new Letterbox(0f, 0f, 1f);
        }

        return new Letterbox(
            (windowWidth - (Screen.ReferenceWidth * scale)) * 0.5f,
            (windowHeight - (Screen.ReferenceHeight * scale)) * 0.5f,
            scale);
    }

    /// <summary>The reference screen's rectangle in window pixels.</summary>
    public RectF Destination => new(OffsetX, OffsetY, Screen.ReferenceWidth * Scale, Screen.ReferenceHeight * Scale);

    /// <summary>A window point in reference pixels; points over the bars fall outside 0..size.</summary>
    public Vector2 ToReference(Vector2 window) => new((window.X - OffsetX) / Scale, (window.Y - OffsetY) / Scale);

    public Vector2 ToWindow(Vector2 reference) => new((reference.X * Scale) + OffsetX, (reference.Y * Scale) + OffsetY);
}
