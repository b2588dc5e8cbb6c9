using ArtGen.Drawing;

namespace ArtGen.Icons;

/// <summary>The coloured plate an emblem sits on: a vertical gradient, a light inner edge, an ink rim.</summary>
public static class Badge
{
    public static void Paint(Canvas canvas, BadgeShape shape, Rgba hue)
    {
        var size = canvas.Width;
        var c = size / 2f;
        var r = (size / 2f) - 4f;
        IShape plate = shape switch
        {
            BadgeShape.Octagon => Polygon.Regular(c, c, r * 1.06f, 8, MathF.PI / 8f),
            BadgeShape.Disc => new Circle(c, c, r),
            _ => new Box(c, c, r, r, size * 0.18f),
        };
        canvas.Fill(new Offset(plate, 2.5f), Palette.Ink);
        var top = hue.Lighter(0.25f);
        var bottom = hue.Darker(0.25f);
        canvas.Fill(plate, (_, y) => top.Lerp(bottom, y / size));
        canvas.Stroke(new Offset(plate, -5f), 3f, hue.Lighter(0.5f).WithAlpha(0.6f));
    }

    /// <summary>Small dots along the bottom edge telling apart rows that share one design.</summary>
    public static void Pips(Canvas canvas, int count)
    {
        var size = canvas.Width;
        for (var i = 0; i < count; i++)
        {
            var x = (size / 2f) + ((i - ((count - 1) / 2f)) * size * 0.12f);
            canvas.FillOutlined(new Circle(x, size * 0.86f, size * 0.04f), Palette.Gold, Palette.Ink, 1.5f);
        }
    }
}
