namespace ArtGen.Drawing;

/// <summary>The first shape with the second cut out of it.</summary>
public sealed class Subtract(IShape shape, IShape cut) : IShape
{
    public (float MinX, float MinY, float MaxX, float MaxY) Bounds => shape.Bounds;

    public float Distance(float x, float y) => MathF.Max(shape.Distance(x, y), -cut.Distance(x, y));
}
