/*
 * Takes the larger of two distances, so a point is inside only when inside both.
 */
namespace ArtGen.Drawing;

public sealed class Intersect(IShape a, IShape b) : IShape
{
    public (float MinX, float MinY, float MaxX, float MaxY) Bounds => a.Bounds;

    public float Distance(float x, float y) => MathF.Max(a.Distance(x, y), b.Distance(x, y));
}
