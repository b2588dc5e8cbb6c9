/*
 * Moves a shape without altering it: bounds shift forward, while sample points shift back.
 */
namespace ArtGen.Drawing;

/// <summary>A shape moved by an offset.</summary>
public sealed class Translated(IShape shape, float dx, float dy) : IShape
{
    public (float MinX, float MinY, float MaxX, float MaxY) Bounds
    {
        get
        {
            var (a, b, c, d) = shape.Bounds;
            return (a + dx, b + dy, c + dx, d + dy);
        }
    }

    /// <summary>
    /// With dx 5, x 12 samples the inner shape at 7.
    /// </summary>
    public float Distance(float x, float y) => shape.Distance(x - dx, y - dy);
}
