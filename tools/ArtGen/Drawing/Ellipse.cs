namespace ArtGen.Drawing;

/// <summary>An axis-aligned ellipse; the distance is approximate, which is plenty for an edge.</summary>
public sealed class Ellipse(float cx, float cy, float rx, float ry) : IShape
{
    public (float MinX, float MinY, float MaxX, float MaxY) Bounds => (cx - rx, cy - ry, cx + rx, cy + ry);

    public float Distance(float x, float y)
    {
        var nx = (x - cx) / rx;
        var ny = (y - cy) / ry;
        var k0 = MathF.Sqrt((nx * nx) + (ny * ny));
        if (k0 < 1e-4f)
        {
            return -MathF.Min(rx, ry);
        }

        var k1 = MathF.Sqrt((nx * nx / (rx * rx)) + (ny * ny / (ry * ry)));
        return k0 * (k0 - 1f) / k1;
    }
}
