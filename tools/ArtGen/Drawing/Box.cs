/*
 * Measures signed distance to a rounded rectangle by folding the point into one quadrant, so a
 * single corner stands for all four.
 */
namespace ArtGen.Drawing;

/// <summary>A rectangle with rounded corners, by centre and half size.</summary>
public sealed class Box(float cx, float cy, float halfWidth, float halfHeight, float corner = 0f) : IShape
{
    public static Box FromEdges(float left, float top, float right, float bottom, float corner = 0f) =>
        new((left + right) / 2f, (top + bottom) / 2f, (right - left) / 2f, (bottom - top) / 2f, corner);

    public (float MinX, float MinY, float MaxX, float MaxY) Bounds => (cx - halfWidth, cy - halfHeight, cx + halfWidth, cy + halfHeight);

    public float Distance(float x, float y)
    {
        // Capping the radius at the smaller half size keeps the inner box from turning inside out:
        // half sizes 10 and 4 with corner 6 round at 4.
        var r = MathF.Min(corner, MathF.Min(halfWidth, halfHeight));
        var qx = MathF.Abs(x - cx) - halfWidth + r;
        var qy = MathF.Abs(y - cy) - halfHeight + r;
        var outside = MathF.Sqrt((MathF.Max(qx, 0f) * MathF.Max(qx, 0f)) + (MathF.Max(qy, 0f) * MathF.Max(qy, 0f)));
        return outside + MathF.Min(MathF.Max(qx, qy), 0f) - r;
    }
}
