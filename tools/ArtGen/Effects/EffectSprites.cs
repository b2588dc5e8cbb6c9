/*
 * Paints each picture on a new Canvas measured in pixels, with y growing downward. Shapes are
 * placed from half the size, so most proportions follow the size asked for. EffectSkeleton and
 * FixedEffects wrap the results in skeleton parts.
 */
using ArtGen.Drawing;

namespace ArtGen.Effects;

/// <summary>The small pictures effects are made of: glows, rings, sparks, arcs and beams.</summary>
public static class EffectSprites
{
    public static Canvas Glow(int size, Rgba color)
    {
        var c = new Canvas(size, size);
        var m = size / 2f;
        c.Fill(new Circle(m, m, m - 1), (x, y) =>
        {
            // Runs from 0 at the centre to 1 at the edge. Halfway out alpha is 0.5 to the power
            // 1.5, about 0.35, so the glow gathers in the middle.
            var d = MathF.Sqrt(((x - m) * (x - m)) + ((y - m) * (y - m))) / m;
            return color.Lighter(0.5f * (1 - d)).WithAlpha(MathF.Pow(Math.Clamp(1 - d, 0, 1), 1.5f));
        });
        return c;
    }

    public static Canvas Ring(int size, Rgba color, float width)
    {
        var c = new Canvas(size, size);
        var m = size / 2f;
        // Painted widest first: the ink shows one pixel on either side of the colour, and the
        // light core covers its middle 40%.
        c.Fill(new Rim(new Circle(m, m, m - width), width + 2f), Palette.Ink.WithAlpha(0.5f));
        c.Fill(new Rim(new Circle(m, m, m - width), width), color);
        c.Fill(new Rim(new Circle(m, m, m - width), width * 0.4f), color.Lighter(0.6f));
        return c;
    }

    public static Canvas Spark(int size, Rgba color)
    {
        var c = new Canvas(size, size);
        var m = size / 2f;
        c.FillOutlined(Polygon.Star(m, m, m * 0.9f, m * 0.32f, 4), color.Lighter(0.3f), Palette.Ink.WithAlpha(0.6f), 1.5f);
        return c;
    }

    public static Canvas Arc(int size, Rgba color)
    {
        var c = new Canvas(size, size);
        var m = size / 2f;
        // The cutting circle sits to the right and slightly down, which leaves a crescent thickest
        // on the left, about 0.35 of m.
        var crescent = new Subtract(new Circle(m, m, m * 0.9f), new Circle(m + (m * 0.25f), m + (m * 0.1f), m * 0.8f));
        c.FillOutlined(crescent, color.Lighter(0.4f), Palette.Ink.WithAlpha(0.7f), 2f);
        c.Fill(new Subtract(new Circle(m, m, m * 0.86f), new Circle(m + (m * 0.15f), m + (m * 0.05f), m * 0.82f)), Palette.Cream);
        return c;
    }

    /// <summary>A bar whose glow fades toward its long edges; along x when wide, along y when tall.</summary>
    public static Canvas Beam(int width, int height, Rgba color)
    {
        var c = new Canvas(width, height);
        var across = MathF.Min(width, height) / 2f;
        var horizontal = width >= height;
        c.Fill(new Box(width / 2f, height / 2f, (width / 2f) - 1, (height / 2f) - 1, across), (x, y) =>
        {
            // Measures from the centre line (0) to the long edge (1). Alpha stays full up to 0.2
            // and is still 0.2 at the edge.
            var d = MathF.Abs((horizontal ? y - (height / 2f) : x - (width / 2f)) / across);
            return color.Lighter(0.7f * (1 - d)).WithAlpha(Math.Clamp(1.2f - d, 0, 1));
        });
        return c;
    }

    public static Canvas Emblem(int size, Motif motif, Rgba color)
    {
        var c = new Canvas(size, size);
        MotifPainter.Paint(c, motif, size / 2f, size / 2f, size * 0.42f, color);
        return c;
    }
}
