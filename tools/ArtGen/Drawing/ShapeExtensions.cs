/*
 * Lets a move be chained onto a shape as a call.
 */
namespace ArtGen.Drawing;

public static class ShapeExtensions
{
    public static IShape Translate(this IShape shape, float dx, float dy) => new Translated(shape, dx, dy);
}
