namespace ArtGen.Drawing;

/// <summary>The shape grown by a distance (negative shrinks it).</summary>
public sealed class Offset(IShape shape, float by) : IShape
{
    public (float MinX, float MinY, float MaxX, float MaxY) Bounds
    {
        get
        {
            var (a, b, c, d) = shape.Bounds;
            return (a - by, b - by, c + by, d + by);
        }
    }

    public float Distance(float x, float y) => shape.Distance(x, y) - by;
}

/// <summary>A band of a width along the shape's edge.</summary>
public sealed class Rim(IShape shape, float width) : IShape
{
    public (float MinX, float MinY, float MaxX, float MaxY) Bounds => new Offset(shape, width).Bounds;

    public float Distance(float x, float y) => MathF.Abs(shape.Distance(x, y)) - (width / 2f);
}

public sealed class Union(params IShape[] shapes) : IShape
{
    public (float MinX, float MinY, float MaxX, float MaxY) Bounds =>
        (shapes.Min(s => s.Bounds.MinX), shapes.Min(s => s.Bounds.MinY), shapes.Max(s => s.Bounds.MaxX), shapes.Max(s => s.Bounds.MaxY));

    public float Distance(float x, float y)
    {
        var d = float.MaxValue;
        foreach (var shape in shapes)
        {
            d = MathF.Min(d, shape.Distance(x, y));
        }

        return d;
    }
}

/// <summary>The first shape with the second cut out of it.</summary>
public sealed class Subtract(IShape shape, IShape cut) : IShape
{
    public (float MinX, float MinY, float MaxX, float MaxY) Bounds => shape.Bounds;

    public float Distance(float x, float y) => MathF.Max(shape.Distance(x, y), -cut.Distance(x, y));
}

public sealed class Intersect(IShape a, IShape b) : IShape
{
    public (float MinX, float MinY, float MaxX, float MaxY) Bounds => a.Bounds;

    public float Distance(float x, float y) => MathF.Max(a.Distance(x, y), b.Distance(x, y));
}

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
