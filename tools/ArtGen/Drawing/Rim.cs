namespace ArtGen.Drawing;

/// <summary>A band of a width along the shape's edge.</summary>
public sealed class Rim(IShape shape, float width) : IShape
{
    public (float MinX, float MinY, float MaxX, float MaxY) Bounds => new Offset(shape, width).Bounds;

    public float Distance(float x, float y) => MathF.Abs(shape.Distance(x, y)) - (width / 2f);
}
