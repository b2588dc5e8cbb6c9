/*
 * Keeps the corners in the source image's order, which can differ from their order on screen once
 * a quad is rotated or flipped.
 */
using System.Numerics;

namespace Engine.Rendering;

/// <summary>Four screen corners: top-left, top-right, bottom-right, bottom-left of the source image.</summary>
public readonly record struct Quad(Vector2 TopLeft, Vector2 TopRight, Vector2 BottomRight, Vector2 BottomLeft)
{
    public static Quad FromRect(RectF r) =>
        new(new Vector2(r.X, r.Y), new Vector2(r.Right, r.Y), new Vector2(r.Right, r.Bottom), new Vector2(r.X, r.Bottom));

    public RectF Bounds
    {
        get
        {
            // All four corners are compared, since in a rotated or mirrored quad TopLeft need not
            // be the smallest: (10,0), (20,10), (10,20), (0,10) give x 0, y 0, width 20, height
            // 20.
            var minX = MathF.Min(MathF.Min(TopLeft.X, TopRight.X), MathF.Min(BottomRight.X, BottomLeft.X));
            var maxX = MathF.Max(MathF.Max(TopLeft.X, TopRight.X), MathF.Max(BottomRight.X, BottomLeft.X));
            var minY = MathF.Min(MathF.Min(TopLeft.Y, TopRight.Y), MathF.Min(BottomRight.Y, BottomLeft.Y));
            var maxY = MathF.Max(MathF.Max(TopLeft.Y, TopRight.Y), MathF.Max(BottomRight.Y, BottomLeft.Y));
            return new RectF(minX, minY, maxX - minX, maxY - minY);
        }
    }
}
