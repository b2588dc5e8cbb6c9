/*
 * Merges shapes by taking the smallest distance, so a point inside one is inside the union.
 */
namespace ArtGen.Drawing;

public sealed class Union(params IShape[] shapes) : IShape
{
    /// <summary>
    /// Needs at least one shape, since Min throws on none.
    /// </summary>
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
