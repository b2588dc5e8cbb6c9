/*
 * Measures a disc as the distance to its centre less the radius, negative inside.
 */
namespace ArtGen.Drawing;

public sealed class Circle(float cx, float cy, float radius) : IShape
{
    public (float MinX, float MinY, float MaxX, float MaxY) Bounds => (cx - radius, cy - radius, cx + radius, cy + radius);

    public float Distance(float x, float y) => MathF.Sqrt(((x - cx) * (x - cx)) + ((y - cy) * (y - cy))) - radius;
}
