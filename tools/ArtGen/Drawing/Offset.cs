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
