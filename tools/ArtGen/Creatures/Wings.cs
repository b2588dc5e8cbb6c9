/*
 * Draws the left wing and flips its pixels for the right one, so that the pair matches exactly.
 */
using ArtGen.Drawing;

namespace ArtGen.Creatures;

public static class Wings
{
    /// <summary>A left wing, its root at the right edge's middle, drawn in the body's darker hue.</summary>
    public static Canvas Left(int size, Rgba hue)
    {
        var c = new Canvas(size, size);
        float s = size;
        // The first and last points form the root, a short edge at 0.98 of the width, next to the
        // body.
        var wing = new Polygon((s * 0.98f, s * 0.45f), (s * 0.6f, s * 0.08f), (s * 0.05f, s * 0.2f), (s * 0.22f, s * 0.45f), (s * 0.08f, s * 0.62f), (s * 0.35f, s * 0.66f), (s * 0.4f, s * 0.85f), (s * 0.98f, s * 0.6f));
        c.FillOutlined(wing, hue.Darker(0.25f), Palette.Ink, 3f);
        // Two struts spread from the root across the finished wing.
        c.Fill(new Capsule(s * 0.95f, s * 0.5f, s * 0.15f, s * 0.22f, 1.5f), Palette.Ink.WithAlpha(0.6f));
        c.Fill(new Capsule(s * 0.95f, s * 0.5f, s * 0.25f, s * 0.6f, 1.5f), Palette.Ink.WithAlpha(0.6f));
        return c;
    }

    public static Canvas Mirror(Canvas source)
    {
        var c = new Canvas(source.Width, source.Height);
        for (var y = 0; y < source.Height; y++)
        {
            for (var x = 0; x < source.Width; x++)
            {
                // Column x lands in Width - 1 - x: at width 55, 0 goes to 54 and 27 stays. The
                // source is only read.
                c.Set(source.Width - 1 - x, y, source.Get(x, y));
            }
        }

        return c;
    }
}
