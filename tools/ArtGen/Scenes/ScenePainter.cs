/*
 * Paints a layered landscape on a new canvas, back to front, so each layer covers part of the one
 * before. Paint takes five colours for the theme, fixes the horizon, then lays down sky, sun,
 * ridge, hills, ground and landmark, with an optional pale veil last. Ridge and Hills only build
 * polygons for it, while Landmark draws straight onto the canvas. Nothing is random or kept
 * between calls: size, theme, variant and calm decide the picture. Y grows downwards, so a rise is
 * a subtraction.
 */
using ArtGen.Drawing;

namespace ArtGen.Scenes;

/// <summary>A landscape per theme: sky, a far ridge, near hills and the theme's landmark.</summary>
public static class ScenePainter
{
    /// <summary>
    /// Expects a variant of zero or more, such as a map's row index: C# remainders keep the sign,
    /// so -1 would put the landmark's centre at 1.25 of the width.
    /// </summary>
    public static Canvas Paint(int width, int height, SceneTheme theme, int variant, float calm = 0f)
    {
        var c = new Canvas(width, height);
        float w = width, h = height;
        var (skyTop, skyBottom, far, near, ground) = Colors(theme);

        // A second map of one theme gets an evening sky, so two cards of a kind still differ.
        skyTop = skyTop.Lerp(Palette.Plum, variant / 6 % 2 * 0.3f);
        // The division is integral, so variants 0 to 5 give 0, 6 to 11 give 1 and 12 to 17 give 0
        // again: the evening blend is either absent or at its fixed share.
        skyBottom = skyBottom.Lerp(Palette.Rose, variant / 6 % 2 * 0.35f);
        c.Fill(Box.FromEdges(0, 0, w, h), (_, y) => skyTop.Lerp(skyBottom, y / h));
        // A wide 320 x 200 card has its horizon at y = 110, a tall 540 x 960 background at about
        // 403, leaving more room for the ground.
        var horizon = h * (w > h ? 0.55f : 0.42f);
        // Five sun positions from 0.2 to 0.8 of the width; variant 2 gives 2 / 4 and lands in the
        // middle.
        var sunX = w * (0.2f + (0.6f * (variant % 5 / 4f)));
        c.Fill(new Circle(sunX, horizon * 0.45f, MathF.Min(w, h) * 0.09f), theme is SceneTheme.Cave or SceneTheme.Abyss ? Palette.Cream.WithAlpha(0.5f) : Palette.Gold.WithAlpha(0.9f));
        c.Fill(Ridge(w, h, horizon, h * 0.18f, 3 + (variant % 3), variant, theme == SceneTheme.Snow || theme == SceneTheme.Lava), far);
        if (theme == SceneTheme.Snow)
        {
            // The snow caps are the same ridge cut off 0.08h above the horizon, so the ridge
            // arguments must match the call above. A peak rises at least 0.6 * 0.18h = 0.108h,
            // which leaves some cap on each one, while the valleys at 0.027h stay bare.
            c.Fill(new Intersect(Ridge(w, h, horizon, h * 0.18f, 3 + (variant % 3), variant, true), Box.FromEdges(0, 0, w, horizon - (h * 0.08f))), Palette.Cream);
        }

        c.Fill(Hills(w, h, horizon + (h * 0.12f), h * 0.06f, variant), near);
        // Starts below the lowest hill crest, which is at horizon + 0.12h, so no sky shows
        // between. The blend is measured from the horizon, not from the top of this box: on a
        // 200-high card it begins at 40 / 90 of the way to the ground colour.
        c.Fill(Box.FromEdges(0, horizon + (h * 0.2f), w, h), (_, y) => near.Lerp(ground, (y - horizon) / (h - horizon)));
        Landmark(c, theme, w, h, horizon, variant);
        if (calm > 0f)
        {
            // Behind the board the picture steps back, so the squares stay the clearest thing on screen.
            c.Fill(Box.FromEdges(0, 0, w, h), Palette.Cream.WithAlpha(calm));
        }

        return c;
    }

    /// <summary>
    /// The last arm serves Abyss and any value outside the enum.
    /// </summary>
    private static (Rgba SkyTop, Rgba SkyBottom, Rgba Far, Rgba Near, Rgba Ground) Colors(SceneTheme theme) => theme switch
    {
        SceneTheme.Forest => (Rgba.Hex("8cc4d8"), Rgba.Hex("fbe7b8"), Rgba.Hex("7aa070"), Rgba.Hex("5f9a52"), Rgba.Hex("3f6e3a")),
        SceneTheme.Desert => (Rgba.Hex("f4c27a"), Rgba.Hex("fde9c0"), Rgba.Hex("e0a060"), Rgba.Hex("e8b870"), Rgba.Hex("c88a48")),
        SceneTheme.Snow => (Rgba.Hex("a8c8e0"), Rgba.Hex("f4eee4"), Rgba.Hex("8a9cb8"), Rgba.Hex("e8ecf0"), Rgba.Hex("c0cad8")),
        SceneTheme.Lava => (Rgba.Hex("5a2a2a"), Rgba.Hex("e07a3c"), Rgba.Hex("4a2220"), Rgba.Hex("6a3020"), Rgba.Hex("3a1810")),
        SceneTheme.Cave => (Rgba.Hex("3a2a44"), Rgba.Hex("7a5a70"), Rgba.Hex("4a3850"), Rgba.Hex("5a4458"), Rgba.Hex("34263a")),
        SceneTheme.Sea => (Rgba.Hex("7ab8e0"), Rgba.Hex("fde0b0"), Rgba.Hex("6a9ab0"), Rgba.Hex("3f8cb4"), Rgba.Hex("2a6a94")),
        SceneTheme.Castle => (Rgba.Hex("e8a070"), Rgba.Hex("fce4b8"), Rgba.Hex("a07a70"), Rgba.Hex("8a9a58"), Rgba.Hex("5a6a38")),
        _ => (Rgba.Hex("1e1630"), Rgba.Hex("5a3a6a"), Rgba.Hex("2e2240"), Rgba.Hex("3a2a4a"), Rgba.Hex("1a1224")),
    };

    /// <summary>
    /// Builds a zigzag of two steps per peak: odd points are peaks, even ones valleys, and both
    /// ends are valleys. Unless sharp, a point between neighbours bends the slopes.
    /// </summary>
    private static Polygon Ridge(float w, float h, float baseY, float height, int peaks, int variant, bool sharp)
    {
        var points = new List<(float, float)> { (0, h), (0, baseY) };
        var steps = peaks * 2;
        for (var i = 0; i <= steps; i++)
        {
            var x = w * i / steps;
            var up = i % 2 == 1;
            // Peaks vary from 0.6 to 1 of the height without randomness: with three peaks and
            // variant 0, i = 1, 3, 5 leave remainders 2, 1, 0 and factors 0.8, 0.7, 0.6.
            var lift = up ? height * (0.6f + (0.4f * (((i * 7) + variant) % 5 / 4f))) : height * 0.15f;
            points.Add((x, baseY - lift));
            // The last point gets no midpoint, since that would lie half a step beyond the right
            // edge.
            if (!sharp && i < steps)
            {
                points.Add((x + (w / steps / 2f), baseY - (lift * 0.5f) - (height * 0.2f)));
            }
        }

        points.Add((w, h));
        return new Polygon([.. points]);
    }

    /// <summary>
    /// Samples a sine at 41 points across the width, with the variant as phase, then adds the two
    /// bottom corners to make a filled area.
    /// </summary>
    private static Polygon Hills(float w, float h, float baseY, float height, int variant) =>
        new([.. Enumerable.Range(0, 41).Select(i =>
        {
            var x = w * i / 40f;
            // 1 + sin runs from 0 to 2, so the crest stays between baseY and twice the height
            // above it.
            return (x, baseY - (height * (1f + MathF.Sin((x / w * 9f) + variant))));
        }), (w, h), (0, h)]);

    /// <summary>
    /// Sizes scale with the shorter side, so landmarks keep their proportions in wide and tall
    /// pictures. The base line y0 is 0.02h below the lowest hill crest, which keeps it off the sky;
    /// x0 is at 0.75 of the width for even variants and 0.25 for odd ones.
    /// </summary>
    private static void Landmark(Canvas c, SceneTheme theme, float w, float h, float horizon, int variant)
    {
        var s = MathF.Min(w, h);
        var x0 = w * (0.75f - (0.5f * (variant % 2)));
        var y0 = horizon + (h * 0.14f);
        switch (theme)
        {
            case SceneTheme.Forest:
                for (var i = 0; i < 5; i++)
                {
                    var x = w * (0.1f + (i * 0.2f));
                    // Tree size cycles through 0.12, 0.15 and 0.18 of s, and the variant shifts
                    // where the cycle starts.
                    var t = s * (0.12f + (0.03f * ((i + variant) % 3)));
                    c.FillOutlined(new Box(x, y0 + (t * 0.2f), t * 0.08f, t * 0.3f), Palette.DarkWood, Palette.Ink, 2f);
                    c.FillOutlined(new Polygon((x, y0 - (t * 1.2f)), (x + (t * 0.45f), y0), (x - (t * 0.45f), y0)), Rgba.Hex("3f7a3a"), Palette.Ink, 2f);
                }

                break;
            case SceneTheme.Desert:
                c.FillOutlined(new Polygon((x0 - (s * 0.2f), y0), (x0, y0 - (s * 0.22f)), (x0 + (s * 0.2f), y0)), Rgba.Hex("d8a868"), Palette.Ink, 2f);
                // The shaded side reuses the pyramid's apex and right corner, so change both
                // shapes together.
                c.Fill(new Polygon((x0, y0 - (s * 0.22f)), (x0 + (s * 0.2f), y0), (x0 + (s * 0.05f), y0)), Rgba.Hex("b88848"));
                break;
            case SceneTheme.Lava:
                c.FillOutlined(new Polygon((x0 - (s * 0.3f), y0), (x0 - (s * 0.06f), y0 - (s * 0.3f)), (x0 + (s * 0.06f), y0 - (s * 0.3f)), (x0 + (s * 0.3f), y0)), Rgba.Hex("4a2018"), Palette.Ink, 2f);
                c.Fill(new Polygon((x0 - (s * 0.05f), y0 - (s * 0.3f)), (x0 + (s * 0.05f), y0 - (s * 0.3f)), (x0 + (s * 0.02f), y0 - (s * 0.15f)), (x0 - (s * 0.03f), y0 - (s * 0.12f))), Palette.Orange);
                c.Fill(new Ellipse(x0, y0 - (s * 0.34f), s * 0.1f, s * 0.05f), Palette.Orange.WithAlpha(0.6f));
                break;
            case SceneTheme.Cave:
                for (var i = 0; i < 4; i++)
                {
                    var x = w * (0.15f + (i * 0.24f));
                    var t = s * (0.07f + (0.02f * ((i + variant) % 3)));
                    c.FillOutlined(Polygon.Regular(x, y0 - t, t, 6), Palette.Teal.Lighter(0.2f), Palette.Ink, 2f);
                }

                break;
            case SceneTheme.Sea:
                c.Fill(Box.FromEdges(0, y0 - (s * 0.02f), w, y0 + (s * 0.06f)), Palette.Cream.WithAlpha(0.35f));
                c.FillOutlined(new Ellipse(x0, y0 - (s * 0.02f), s * 0.16f, s * 0.05f), Palette.Sand, Palette.Ink, 2f);
                c.FillOutlined(new Capsule(x0, y0 - (s * 0.03f), x0 + (s * 0.03f), y0 - (s * 0.2f), s * 0.012f), Palette.Wood, Palette.Ink, 1.5f);
                // The leaves are centred close to the trunk's upper end and drawn after it, so
                // they cover the join.
                c.FillOutlined(Polygon.Star(x0 + (s * 0.03f), y0 - (s * 0.21f), s * 0.08f, s * 0.02f, 5), Palette.Leaf, Palette.Ink, 1.5f);
                break;
            case SceneTheme.Castle:
                // Joined first so that the outline follows the combined shape; the roofs below are
                // centred on the same 0.14s offsets as the side towers.
                var tower = new Union(
                    new Box(x0, y0 - (s * 0.12f), s * 0.14f, s * 0.12f),
                    new Box(x0 - (s * 0.14f), y0 - (s * 0.2f), s * 0.04f, s * 0.2f),
                    new Box(x0 + (s * 0.14f), y0 - (s * 0.2f), s * 0.04f, s * 0.2f));
                c.FillOutlined(tower, Palette.Stone, Palette.Ink, 2f);
                c.FillOutlined(new Polygon((x0 - (s * 0.19f), y0 - (s * 0.4f)), (x0 - (s * 0.14f), y0 - (s * 0.5f)), (x0 - (s * 0.09f), y0 - (s * 0.4f))), Palette.Coral, Palette.Ink, 2f);
                c.FillOutlined(new Polygon((x0 + (s * 0.09f), y0 - (s * 0.4f)), (x0 + (s * 0.14f), y0 - (s * 0.5f)), (x0 + (s * 0.19f), y0 - (s * 0.4f))), Palette.Coral, Palette.Ink, 2f);
                c.Fill(new Union(new Circle(x0, y0 - (s * 0.1f), s * 0.04f), new Box(x0, y0 - (s * 0.04f), s * 0.04f, s * 0.05f)), Palette.DarkWood);
                break;
            case SceneTheme.Abyss:
                for (var i = 0; i < 24; i++)
                {
                    // Multiplying and taking remainders scatters the stars the same way each time:
                    // i = 2 gives 0.74 of the width and 106 % 90 = 16, or 0.16 of the horizon. Y
                    // stays below 0.9 of the horizon.
                    var x = w * ((i * 37 % 100) / 100f);
                    var y = horizon * ((i * 53 % 90) / 100f);
                    c.Fill(Polygon.Star(x, y, s * 0.012f, s * 0.004f, 4), Palette.Cream.WithAlpha(0.8f));
                }

                break;
            // Snow has no case of its own and gets this slate mountain, as does a value outside
            // the enum.
            default:
                c.FillOutlined(new Polygon((x0 - (s * 0.25f), y0), (x0 - (s * 0.05f), y0 - (s * 0.3f)), (x0 + (s * 0.1f), y0 - (s * 0.18f)), (x0 + (s * 0.25f), y0)), Palette.Slate, Palette.Ink, 2f);
                break;
        }
    }
}
