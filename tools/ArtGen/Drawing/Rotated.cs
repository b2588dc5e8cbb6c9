namespace ArtGen.Drawing;

/// <summary>A shape turned by an angle (radians, clockwise on screen) about a point.</summary>
public sealed class Rotated(IShape shape, float cx, float cy, float angle) : IShape
{
    private readonly float cos = MathF.Cos(angle);
    private readonly float sin = MathF.Sin(angle);

    public (float MinX, float MinY, float MaxX, float MaxY) Bounds
    {
        get
        {
            var (a, b, c, d) = shape.Bounds;
            var r = MathF.Max(MathF.Max(Reach(a, b), Reach(c, d)), MathF.Max(Reach(a, d), Reach(c, b)));
            return (cx - r, cy - r, cx + r, cy + r);
        }
    }

    public float Distance(float x, float y)
    {
        // Turn the sample point the other way instead of turning the shape.
        var dx = x - cx;
        var dy = y - cy;
        return shape.Distance(cx + (dx * cos) + (dy * sin), cy - (dx * sin) + (dy * cos));
    }

    private float Reach(float x, float y) => MathF.Sqrt(((x - cx) * (x - cx)) + ((y - cy) * (y - cy)));
}
