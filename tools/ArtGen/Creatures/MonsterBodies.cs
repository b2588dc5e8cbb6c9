/*
 * Paints one monster body per kind and, separately, the eyes that go on it. MonsterSkeleton calls
 * Paint first, then passes the returned spacing and size to Eyes and uses the returned centre to
 * place that picture over the body. Shapes are given as fractions of the canvas with y running
 * down, so the same code serves the 110-pixel and the 128-pixel boss canvas. Within a kind the
 * order of the calls is the layering: later shapes cover earlier ones.
 */
using ArtGen.Drawing;

namespace ArtGen.Creatures;

/// <summary>
/// The body of each monster kind on a square canvas, feet at the bottom edge. Returns where the eyes go
/// (centre and spacing, in canvas pixels).
/// </summary>
public static class MonsterBodies
{
    /// <summary>
    /// Outline width in pixels, which does not grow with the canvas. MonsterSkeleton uses it for
    /// the horns too, so they match the body they are painted on.
    /// </summary>
    public const float Rim = 3f;

    /// <summary>
    /// Paints onto c and returns the eyes' centre, half the distance between them, and their
    /// radius. EyeX is the canvas middle for every kind. A spacing of 0 means a single eye. A
    /// 110-pixel slime gives (55, 60.5, 22, 9.9).
    /// </summary>
    public static (float EyeX, float EyeY, float Spacing, float EyeSize) Paint(Canvas c, MonsterKind kind, Rgba hue)
    {
        float w = c.Width, h = c.Height, m = w / 2f;
        var light = hue.Lighter(0.35f);
        var dark = hue.Darker(0.3f);
        // Body must come before Shade: it fills the whole shape with the plain hue, and Shade
        // would be lost beneath it.
        void Body(IShape shape) => c.FillOutlined(shape, hue, Palette.Ink, Rim);
        // The colour depends on the height on the canvas, not within the shape: light at y = 0, an
        // even mix halfway down, and the plain hue at the bottom edge.
        void Shade(IShape shape) => c.Fill(shape, (_, y) => light.Lerp(hue, y / h));

        switch (kind)
        {
            case MonsterKind.Slime:
            {
                // One union gives a single outline around both shapes; outlining them apart would
                // draw a line through the blob.
                var blob = new Union(new Ellipse(m, h * 0.68f, w * 0.42f, h * 0.28f), new Circle(m, h * 0.5f, w * 0.3f));
                Body(blob);
                // The negative offset shrinks the blob by 6 pixels, which leaves a band of plain
                // hue inside the outline.
                Shade(new Offset(blob, -6f));
                c.Fill(new Ellipse(m - (w * 0.18f), h * 0.38f, w * 0.07f, h * 0.05f), Palette.Cream.WithAlpha(0.8f));
                return (m, h * 0.55f, w * 0.2f, w * 0.09f);
            }

            case MonsterKind.Bat:
            {
                // The body ends at 0.72h, so the bat hovers above the ground. Its wings are
                // separate parts added by MonsterSkeleton, because they have to flap.
                var body = new Circle(m, h * 0.5f, w * 0.22f);
                var ears = new Union(new Polygon((m - (w * 0.18f), h * 0.36f), (m - (w * 0.12f), h * 0.16f), (m - (w * 0.04f), h * 0.32f)), new Polygon((m + (w * 0.18f), h * 0.36f), (m + (w * 0.12f), h * 0.16f), (m + (w * 0.04f), h * 0.32f)));
                Body(new Union(body, ears));
                // Only the round body is shaded; the ears keep the plain hue.
                Shade(new Offset(body, -4f));
                c.Fill(new Polygon((m - (w * 0.06f), h * 0.62f), (m - (w * 0.03f), h * 0.7f), (m, h * 0.62f)), Palette.Cream);
                c.Fill(new Polygon((m + (w * 0.06f), h * 0.62f), (m + (w * 0.03f), h * 0.7f), (m, h * 0.62f)), Palette.Cream);
                return (m, h * 0.48f, w * 0.16f, w * 0.07f);
            }

            case MonsterKind.Skull:
            {
                c.FillOutlined(new Box(m, h * 0.8f, w * 0.18f, h * 0.16f, 6f), Palette.Cream, Palette.Ink, Rim);
                // Three ribs, at 0.69h, 0.76h and 0.83h.
                for (var i = -1; i <= 1; i++)
                {
                    c.Fill(new Capsule(m - (w * 0.14f), h * (0.76f + (i * 0.07f)), m + (w * 0.14f), h * (0.76f + (i * 0.07f)), 1.5f), Palette.Ink);
                }

                // The head reaches down to 0.7h and the trunk starts at 0.64h, so painting the
                // head second closes the neck.
                var head = new Union(new Circle(m, h * 0.4f, w * 0.3f), new Box(m, h * 0.6f, w * 0.2f, h * 0.1f, 6f));
                c.FillOutlined(head, Palette.Cream, Palette.Ink, Rim);
                c.Fill(new Ellipse(m, h * 0.62f, w * 0.12f, h * 0.04f), dark);
                c.Fill(new Box(m, h * 0.13f, w * 0.2f, h * 0.04f, 3f), hue); // a coloured band tells skeletons apart
                return (m, h * 0.42f, w * 0.24f, w * 0.1f);
            }

            case MonsterKind.Ghost:
            {
                // Walks around an ellipse: t = 0 is the top, 0.25 the right side, 0.5 the bottom.
                var sheet = Polygon.Curve(48, t =>
                {
                    var a = t * 2f * MathF.PI;
                    var x = MathF.Sin(a) * w * 0.34f;
                    var y = -MathF.Cos(a) * h * 0.4f;
                    // Here y is still relative to the centre, so only the lower half ripples, by
                    // up to 5 pixels, and the head stays smooth.
                    if (y > 0)
                    {
                        y += MathF.Sin(x / w * 40f) * 5f; // a wavy hem
                    }

                    return (m + x, (h * 0.5f) + y);
                });
                Body(sheet);
                Shade(new Offset(sheet, -6f));
                c.Fill(new Ellipse(m, h * 0.62f, w * 0.07f, h * 0.06f), Palette.Ink);
                return (m, h * 0.42f, w * 0.2f, w * 0.09f);
            }

            case MonsterKind.Golem:
            {
                // The arms' inner edges lie at 0.26w from the middle, inside the torso, which is
                // painted over them so that they look attached.
                var arms = new Union(new Box(m - (w * 0.36f), h * 0.6f, w * 0.1f, h * 0.2f, 6f), new Box(m + (w * 0.36f), h * 0.6f, w * 0.1f, h * 0.2f, 6f));
                c.FillOutlined(arms, dark, Palette.Ink, Rim);
                var body = new Polygon((m - (w * 0.3f), h * 0.95f), (m - (w * 0.34f), h * 0.3f), (m - (w * 0.15f), h * 0.12f), (m + (w * 0.2f), h * 0.14f), (m + (w * 0.33f), h * 0.35f), (m + (w * 0.3f), h * 0.95f));
                // The torso is mostly stone, so the hue shows chiefly in the arms and the round
                // spot on the chest.
                c.FillOutlined(body, Palette.Stone.Lerp(hue, 0.35f), Palette.Ink, Rim);
                c.Fill(new Capsule(m - (w * 0.2f), h * 0.7f, m - (w * 0.05f), h * 0.8f, 1.5f), Palette.Ink);
                c.Fill(new Capsule(m + (w * 0.1f), h * 0.62f, m + (w * 0.22f), h * 0.72f, 1.5f), Palette.Ink);
                c.Fill(new Circle(m, h * 0.6f, w * 0.06f), hue.Lighter(0.5f));
                return (m, h * 0.36f, w * 0.18f, w * 0.08f);
            }

            case MonsterKind.Spider:
            {
                // Each pass draws one leg per side as two segments, thigh then shin. The knees
                // drop from 0.33h for i = 0 to 0.51h for i = 3, which fans the legs out. All of
                // them start at 0.6h, a point the body painted afterwards covers.
                for (var i = 0; i < 4; i++)
                {
                    var spread = 0.18f + (i * 0.08f);
                    var knee = h * (0.45f + (i * 0.06f));
                    c.Fill(new Capsule(m, h * 0.6f, m - (w * (spread + 0.12f)), knee - (h * 0.12f), 3.5f), Palette.Ink);
                    c.Fill(new Capsule(m - (w * (spread + 0.12f)), knee - (h * 0.12f), m - (w * (spread + 0.18f)), h * 0.95f, 3.5f), Palette.Ink);
                    c.Fill(new Capsule(m, h * 0.6f, m + (w * (spread + 0.12f)), knee - (h * 0.12f), 3.5f), Palette.Ink);
                    c.Fill(new Capsule(m + (w * (spread + 0.12f)), knee - (h * 0.12f), m + (w * (spread + 0.18f)), h * 0.95f, 3.5f), Palette.Ink);
                }

                Body(new Ellipse(m, h * 0.55f, w * 0.26f, h * 0.22f));
                Shade(new Ellipse(m, h * 0.52f, w * 0.2f, h * 0.16f));
                c.Fill(Polygon.Regular(m, h * 0.62f, w * 0.07f, 4), Palette.Coral);
                return (m, h * 0.45f, w * 0.12f, w * 0.06f);
            }

            case MonsterKind.Mushroom:
            {
                c.FillOutlined(new Box(m, h * 0.75f, w * 0.17f, h * 0.2f, 10f), Palette.Cream, Palette.Ink, Rim);
                // The box cuts the ellipse off at 0.55h, which gives the cap its flat underside
                // exactly where the stem begins.
                var cap = new Intersect(new Ellipse(m, h * 0.5f, w * 0.44f, h * 0.4f), new Box(m, h * 0.3f, w * 0.5f, h * 0.25f));
                Body(cap);
                // Each spot is an offset from the middle, a height and a radius, as fractions of
                // the canvas. On 110 pixels the first is at (33, 33) with radius 7.7.
                foreach (var (x, y, r) in new[] { (-0.2f, 0.3f, 0.07f), (0.15f, 0.22f, 0.06f), (0.25f, 0.42f, 0.05f), (-0.05f, 0.15f, 0.04f) })
                {
                    c.Fill(new Circle(m + (w * x), h * y, w * r), Palette.Cream);
                }

                // The eyes sit on the stem, below the cap.
                return (m, h * 0.7f, w * 0.12f, w * 0.06f);
            }

            case MonsterKind.Dragon:
            {
                // Tail and horns are painted before the body so that it covers their roots.
                c.FillOutlined(new Polygon((m + (w * 0.2f), h * 0.8f), (m + (w * 0.48f), h * 0.55f), (m + (w * 0.42f), h * 0.85f)), dark, Palette.Ink, Rim);
                var body = new Union(new Ellipse(m, h * 0.72f, w * 0.28f, h * 0.22f), new Circle(m, h * 0.38f, w * 0.24f), new Box(m, h * 0.55f, w * 0.14f, h * 0.12f));
                var horns = new Union(new Polygon((m - (w * 0.18f), h * 0.22f), (m - (w * 0.28f), h * 0.02f), (m - (w * 0.08f), h * 0.18f)), new Polygon((m + (w * 0.18f), h * 0.22f), (m + (w * 0.28f), h * 0.02f), (m + (w * 0.08f), h * 0.18f)));
                c.FillOutlined(horns, Palette.Cream, Palette.Ink, Rim);
                Body(body);
                c.Fill(new Ellipse(m, h * 0.75f, w * 0.16f, h * 0.14f), Palette.Sand);
                c.Fill(new Ellipse(m, h * 0.5f, w * 0.1f, h * 0.04f), dark);
                return (m, h * 0.36f, w * 0.18f, w * 0.08f);
            }

            case MonsterKind.Beast:
            {
                // The ears join the body's union, so no outline separates them from the head.
                var ears = new Union(new Polygon((m - (w * 0.3f), h * 0.35f), (m - (w * 0.3f), h * 0.08f), (m - (w * 0.1f), h * 0.25f)), new Polygon((m + (w * 0.3f), h * 0.35f), (m + (w * 0.3f), h * 0.08f), (m + (w * 0.1f), h * 0.25f)));
                var body = new Union(new Ellipse(m, h * 0.75f, w * 0.3f, h * 0.2f), new Circle(m, h * 0.45f, w * 0.3f), ears);
                Body(body);
                c.Fill(new Ellipse(m, h * 0.58f, w * 0.16f, h * 0.1f), Palette.Cream);
                c.Fill(new Ellipse(m, h * 0.53f, w * 0.05f, h * 0.03f), Palette.Ink);
                c.Fill(new Polygon((m - (w * 0.08f), h * 0.62f), (m - (w * 0.05f), h * 0.69f), (m - (w * 0.02f), h * 0.62f)), Palette.Cream);
                return (m, h * 0.42f, w * 0.2f, w * 0.08f);
            }

            case MonsterKind.Bird:
            {
                // Belly and head form one outline; the wings are separate parts, as for the bat.
                var body = new Union(new Ellipse(m, h * 0.62f, w * 0.3f, h * 0.3f), new Circle(m, h * 0.36f, w * 0.24f));
                Body(body);
                c.Fill(new Ellipse(m, h * 0.68f, w * 0.18f, h * 0.2f), Palette.Cream.Lerp(hue, 0.15f));
                c.FillOutlined(new Polygon((m - (w * 0.07f), h * 0.44f), (m + (w * 0.07f), h * 0.44f), (m, h * 0.54f)), Palette.Amber, Palette.Ink, 2f);
                c.Fill(new Union(new Capsule(m - (w * 0.1f), h * 0.9f, m - (w * 0.12f), h * 0.97f, 3f), new Capsule(m + (w * 0.1f), h * 0.9f, m + (w * 0.12f), h * 0.97f, 3f)), Palette.Amber);
                return (m, h * 0.34f, w * 0.12f, w * 0.08f);
            }

            case MonsterKind.Mimic:
            {
                c.FillOutlined(new Box(m, h * 0.72f, w * 0.4f, h * 0.24f, 8f), Palette.Wood, Palette.Ink, Rim);
                c.FillOutlined(new Polygon((m - (w * 0.4f), h * 0.5f), (m + (w * 0.4f), h * 0.5f), (m + (w * 0.36f), h * 0.2f), (m - (w * 0.36f), h * 0.22f)), Palette.Wood.Lighter(0.15f), Palette.Ink, Rim);
                // The dark mouth covers the seam between chest and lid, so it has to follow both.
                c.Fill(new Box(m, h * 0.5f, w * 0.38f, h * 0.05f), Palette.DarkWood.Darker(0.4f));
                // Seven teeth, 0.1w apart and 0.08w wide, which leaves narrow gaps. The outermost
                // end at 0.34w from the middle, within the mouth's 0.38w.
                for (var i = -3; i <= 3; i++)
                {
                    c.Fill(new Polygon((m + (i * w * 0.1f) - (w * 0.04f), h * 0.53f), (m + (i * w * 0.1f) + (w * 0.04f), h * 0.53f), (m + (i * w * 0.1f), h * 0.62f)), Palette.Cream);
                }

                // The chest is always wood, so these two straps are what carries the monster's
                // hue.
                c.Fill(new Box(m - (w * 0.3f), h * 0.72f, w * 0.04f, h * 0.24f), hue);
                c.Fill(new Box(m + (w * 0.3f), h * 0.72f, w * 0.04f, h * 0.24f), hue);
                // Painted last, the lock covers the middle tooth.
                c.FillOutlined(new Box(m, h * 0.56f, w * 0.07f, h * 0.06f, 2f), Palette.Gold, Palette.Ink, 2f);
                return (m, h * 0.36f, w * 0.14f, w * 0.07f);
            }

            case MonsterKind.Humanoid:
            {
                c.FillOutlined(new Box(m - (w * 0.12f), h * 0.88f, w * 0.07f, h * 0.1f, 3f), Palette.DarkWood, Palette.Ink, Rim);
                c.FillOutlined(new Box(m + (w * 0.12f), h * 0.88f, w * 0.07f, h * 0.1f, 3f), Palette.DarkWood, Palette.Ink, Rim);
                c.FillOutlined(new Polygon((m - (w * 0.22f), h * 0.48f), (m + (w * 0.22f), h * 0.48f), (m + (w * 0.3f), h * 0.82f), (m - (w * 0.3f), h * 0.82f)), hue, Palette.Ink, Rim);
                c.FillOutlined(new Circle(m, h * 0.32f, w * 0.22f), Palette.Sand.Lerp(hue, 0.25f), Palette.Ink, Rim);
                // The box ends at 0.28h, so the cap stops above the eyes at 0.34h.
                c.FillOutlined(new Intersect(new Circle(m, h * 0.32f, w * 0.25f), new Box(m, h * 0.16f, w * 0.3f, h * 0.12f)), dark, Palette.Ink, Rim);
                c.FillOutlined(new Capsule(m + (w * 0.34f), h * 0.3f, m + (w * 0.34f), h * 0.8f, 3f), Palette.Cream.Lerp(Palette.Slate, 0.3f), Palette.Ink, 2f);
                c.Fill(new Box(m, h * 0.62f, w * 0.26f, h * 0.03f), Palette.DarkWood);
                return (m, h * 0.34f, w * 0.09f, w * 0.06f);
            }

            case MonsterKind.Wisp:
            {
                var flame = MotifPainter.Flame(m, h * 0.52f, w * 0.42f);
                Body(flame);
                // The smaller inner flame sits lower, behind the eyes at 0.6h.
                c.Fill(MotifPainter.Flame(m, h * 0.64f, w * 0.24f), Palette.Gold.WithAlpha(0.9f));
                return (m, h * 0.6f, w * 0.1f, w * 0.07f);
            }

            // Eyeball is the one kind without a case of its own, so it is drawn here. Its spacing
            // of 0 and large radius make Eyes paint one big eye with a coloured iris.
            default:
            {
                c.Fill(new Capsule(m, h * 0.55f, m - (w * 0.2f), h * 0.95f, 3f), dark);
                c.Fill(new Capsule(m, h * 0.55f, m + (w * 0.2f), h * 0.95f, 3f), dark);
                c.FillOutlined(new Circle(m, h * 0.45f, w * 0.34f), Palette.Cream, Palette.Ink, Rim);
                return (m, h * 0.45f, 0f, w * 0.2f);
            }
        }
    }

    /// <summary>The eyes on their own canvas, so that they can blink.</summary>
    public static Canvas Eyes(float spacing, float size, Rgba iris, bool glowing)
    {
        // Leaves half an eye radius free on each side for the outline. Spacing 22 and size 9.9
        // give 73.7, rounded up to 74, by a height of 30; rounding down could clip the rim.
        var width = (int)MathF.Ceiling((spacing * 2f) + (size * 3f));
        var height = (int)MathF.Ceiling(size * 3f);
        var c = new Canvas(width, height);
        var m = width / 2f;
        // With no spacing, two eyes would fall on the same spot, so one is painted in the middle.
        foreach (var x in spacing > 0 ? new[] { m - spacing, m + spacing } : new[] { m })
        {
            c.FillOutlined(new Circle(x, height / 2f, size), glowing ? Palette.Gold : Palette.Cream, Palette.Ink, 2f);
            // A pair gets ink pupils; only the single eye uses iris. The pupil sits slightly below
            // the centre and the highlight up to the left.
            c.Fill(new Circle(x, (height / 2f) + (size * 0.15f), size * 0.55f), spacing > 0 ? Palette.Ink : iris);
            c.Fill(new Circle(x - (size * 0.25f), (height / 2f) - (size * 0.2f), size * 0.22f), Palette.Cream);
        }

        return c;
    }
}
