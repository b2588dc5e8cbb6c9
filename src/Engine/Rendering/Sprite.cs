using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// A region of a texture. <see cref="Rect"/> is in texture pixels from the top-left corner; the pivot is
/// normalised from the bottom-left of the region. Borders (left, bottom, right, top, in pixels) serve
/// nine-slice drawing.
/// </summary>
public sealed class Sprite(string name, Texture texture, RectF rect, Vector2 pivot, float pixelsPerUnit = 100f)
{
    public string Name { get; } = name;

    public Texture Texture { get; } = texture;

    public RectF Rect { get; } = rect;

    public Vector2 Pivot { get; } = pivot;

    public float PixelsPerUnit { get; } = pixelsPerUnit;

    public Vector4 Border { get; init; }

    /// <summary>Size in world units.</summary>
    public Vector2 WorldSize => new(Rect.Width / PixelsPerUnit, Rect.Height / PixelsPerUnit);

    public static Sprite Whole(string name, Texture texture) =>
        new(name, texture, new RectF(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f));

    public override string ToString() => Name;
}
