/*
 * Measures a thick segment by finding the point on it nearest to the sample and subtracting the
 * radius.
 */
namespace ArtGen.Drawing;

/// <summary>A thick line with round ends.</summary>
public sealed class Capsule(float ax, float ay, float bx, float by, float radius) : IShape
{
    public (float MinX, float MinY, float MaxX, float MaxY) Bounds =>
        (MathF.Min(ax, bx) - radius, MathF.Min(ay, by) - radius, MathF.Max(ax, bx) + radius, MathF.Max(ay, by) + radius);

    public float Distance(float x, float y)
    {
        var px = x - ax;
        var py = y - ay;
        var dx = bx - ax;
        var dy = by - ay;
        var lengthSquared = (dx * dx) + (dy * dy);
        // Clamping to the ends makes the round caps. A zero-length segment takes h = 0 and becomes
        // a circle about the first point.
        var h = lengthSquared > 0f ? Math.Clamp(((px * dx) + (py * dy)) / lengthSquared, 0f, 1f) : 0f;
        var ex = px - (dx * h);
        var ey = py - (dy * h);
        return MathF.Sqrt((ex * ex) + (ey * ey)) - radius;
    }
}
