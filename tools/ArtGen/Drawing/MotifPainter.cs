/*
 * Draws small emblems by layering distance shapes on a canvas, with measurements given as
 * fractions of s so that a motif scales as a whole. Paint picks the recipe for the motif, and its
 * calls run from back to front, so reordering them changes what is visible. Its local Shape helper
 * fills with an ink rim, while details without a rim go straight to Canvas.Fill. Sword draws the
 * bladed motifs, and Heart, Drop and Flame build outlines that callers can also use on their own.
 */
namespace ArtGen.Drawing;

/// <summary>
/// Paints a motif centred at (cx, cy) within a square of half size s: filled in one colour, rimmed in ink,
/// with a light glint, so that every emblem reads at thumbnail size.
/// </summary>
public static class MotifPainter
{
    public static void Paint(Canvas canvas, Motif motif, float cx, float cy, float s, Rgba color)
    {
        // The rim scales with the motif but stays at least two pixels wide: s = 20 would give 1.4
        // and gets 2, while s = 100 gets 7.
        var rim = MathF.Max(2f, s * 0.07f);
        var light = color.Lighter(0.55f);
        // The rim is added outside the shape, so a motif reaches up to rim further than its own
        // coordinates say.
        void Shape(IShape shape, Rgba c) => canvas.FillOutlined(shape, c, Palette.Ink, rim);

        switch (motif)
        {
            case Motif.Heart:
                Shape(Heart(cx, cy, s * 0.85f), color);
                canvas.Fill(new Ellipse(cx - (s * 0.38f), cy - (s * 0.32f), s * 0.14f, s * 0.1f), light);
                break;
            case Motif.Sword:
                Sword(canvas, cx, cy, s, color, rim, 0f);
                break;
            case Motif.Shield:
                // A flat top and straight sides down to cy, then two slanted edges meeting in the
                // bottom point.
                Shape(new Polygon((cx - (s * 0.7f), cy - (s * 0.75f)), (cx + (s * 0.7f), cy - (s * 0.75f)), (cx + (s * 0.7f), cy), (cx, cy + (s * 0.85f)), (cx - (s * 0.7f), cy)), color);
                canvas.Fill(new Polygon((cx - (s * 0.1f), cy - (s * 0.55f)), (cx + (s * 0.1f), cy - (s * 0.55f)), (cx + (s * 0.1f), cy + (s * 0.5f)), (cx - (s * 0.1f), cy + (s * 0.5f))), light);
                break;
            case Motif.Star:
                // The centre sits slightly low because a five-pointed star reaches further up from
                // its centre than down.
                Shape(Polygon.Star(cx, cy + (s * 0.05f), s * 0.85f, s * 0.38f, 5), color);
                canvas.Fill(new Circle(cx - (s * 0.12f), cy - (s * 0.1f), s * 0.1f), light);
                break;
            case Motif.Bolt:
                Shape(new Polygon((cx + (s * 0.15f), cy - (s * 0.9f)), (cx - (s * 0.55f), cy + (s * 0.1f)), (cx - (s * 0.05f), cy + (s * 0.1f)), (cx - (s * 0.2f), cy + (s * 0.9f)), (cx + (s * 0.55f), cy - (s * 0.15f)), (cx + (s * 0.05f), cy - (s * 0.15f))), color);
                break;
            case Motif.Drop:
                Shape(Drop(cx, cy, s), color);
                canvas.Fill(new Ellipse(cx - (s * 0.22f), cy + (s * 0.2f), s * 0.1f, s * 0.18f), light);
                break;
            case Motif.Coin:
                Shape(new Circle(cx, cy, s * 0.78f), color);
                // The stroke straddles its circle, half of the width on either side, and so stays
                // well inside the coin's edge.
                canvas.Stroke(new Circle(cx, cy, s * 0.55f), rim * 0.8f, color.Darker(0.35f));
                canvas.Fill(new Box(cx, cy, s * 0.12f, s * 0.32f, s * 0.05f), color.Darker(0.35f));
                canvas.Fill(new Ellipse(cx - (s * 0.35f), cy - (s * 0.35f), s * 0.12f, s * 0.08f), light);
                break;
            case Motif.Flame:
                Shape(Flame(cx, cy, s * 0.95f), color);
                // The inner flame is the same outline at under half the size, moved down so that
                // it sits within the round base: its bottom is at about 0.70s, the outer one's at
                // 0.81s.
                canvas.Fill(Flame(cx, cy + (s * 0.32f), s * 0.45f), Palette.Gold);
                break;
            case Motif.Moon:
                // The bite comes from a circle up and to the right. Since the rim grows the cut
                // shape itself, ink also runs along the inner curve.
                Shape(new Subtract(new Circle(cx, cy, s * 0.78f), new Circle(cx + (s * 0.38f), cy - (s * 0.25f), s * 0.62f)), color);
                break;
            case Motif.ArrowUp:
            case Motif.ArrowDown:
                // Y grows downwards, so -1 puts the tip at cy - 0.85s, pointing up, and 1 mirrors
                // the same seven points for the down arrow.
                var dir = motif == Motif.ArrowUp ? -1f : 1f;
                Shape(new Polygon((cx, cy + (dir * s * 0.85f)), (cx + (s * 0.7f), cy + (dir * s * 0.05f)), (cx + (s * 0.28f), cy + (dir * s * 0.05f)), (cx + (s * 0.28f), cy - (dir * s * 0.8f)), (cx - (s * 0.28f), cy - (dir * s * 0.8f)), (cx - (s * 0.28f), cy + (dir * s * 0.05f)), (cx - (s * 0.7f), cy + (dir * s * 0.05f))), color);
                break;
            case Motif.Plus:
                // The bars are joined before filling so that they share one outline; filled one by
                // one, the second bar's rim would cut across the first.
                Shape(new Union(new Box(cx, cy, s * 0.26f, s * 0.78f, s * 0.08f), new Box(cx, cy, s * 0.78f, s * 0.26f, s * 0.08f)), color);
                break;
            case Motif.Eye:
                // Two large circles shifted up and down overlap in a lens 0.4s high and about
                // 0.77s wide from the centre. The motif colour goes to the iris, the white being
                // cream.
                Shape(new Intersect(new Circle(cx, cy + (s * 0.55f), s * 0.95f), new Circle(cx, cy - (s * 0.55f), s * 0.95f)), Palette.Cream);
                canvas.FillOutlined(new Circle(cx, cy, s * 0.32f), color, Palette.Ink, rim);
                canvas.Fill(new Circle(cx, cy, s * 0.13f), Palette.Ink);
                canvas.Fill(new Circle(cx - (s * 0.1f), cy - (s * 0.1f), s * 0.07f), Palette.Cream);
                break;
            case Motif.Skull:
                // Bone is cream whatever the colour passed in, which shows only as the darkened
                // eye sockets.
                Shape(new Union(new Circle(cx, cy - (s * 0.15f), s * 0.66f), new Box(cx, cy + (s * 0.5f), s * 0.36f, s * 0.28f, s * 0.1f)), Palette.Cream);
                canvas.Fill(new Circle(cx - (s * 0.27f), cy - (s * 0.1f), s * 0.18f), color.Darker(0.5f));
                canvas.Fill(new Circle(cx + (s * 0.27f), cy - (s * 0.1f), s * 0.18f), color.Darker(0.5f));
                canvas.Fill(new Polygon((cx, cy + (s * 0.1f)), (cx + (s * 0.1f), cy + (s * 0.3f)), (cx - (s * 0.1f), cy + (s * 0.3f))), Palette.Ink);
                break;
            case Motif.Burst:
                // Both stars take the same turn and tip count, so the gold tips line up with the
                // outer ones.
                Shape(Polygon.Star(cx, cy, s * 0.9f, s * 0.48f, 8, 0.2f), color);
                canvas.Fill(Polygon.Star(cx, cy, s * 0.5f, s * 0.25f, 8, 0.2f), Palette.Gold);
                break;
            case Motif.Leaf:
                // The circles sit side by side here, so their overlap is an upright lens, 0.35s
                // wide and about 0.66s high from the centre. Turning it by 0.6 radians leans the
                // tip to the right, along the vein drawn next.
                Shape(new Rotated(new Intersect(new Circle(cx - (s * 0.45f), cy, s * 0.8f), new Circle(cx + (s * 0.45f), cy, s * 0.8f)), cx, cy, 0.6f), color);
                canvas.Fill(new Capsule(cx - (s * 0.4f), cy + (s * 0.5f), cx + (s * 0.35f), cy - (s * 0.45f), s * 0.05f), color.Darker(0.4f));
                break;
            case Motif.Crown:
                // Seven points: two base corners, three peaks with the middle one highest, and two
                // dips at cy.
                Shape(new Polygon((cx - (s * 0.8f), cy + (s * 0.55f)), (cx - (s * 0.8f), cy - (s * 0.45f)), (cx - (s * 0.4f), cy), (cx, cy - (s * 0.7f)), (cx + (s * 0.4f), cy), (cx + (s * 0.8f), cy - (s * 0.45f)), (cx + (s * 0.8f), cy + (s * 0.55f))), color);
                canvas.Fill(new Circle(cx, cy + (s * 0.25f), s * 0.13f), Palette.Coral);
                break;
            case Motif.Gem:
                Shape(new Polygon((cx - (s * 0.8f), cy - (s * 0.25f)), (cx - (s * 0.4f), cy - (s * 0.7f)), (cx + (s * 0.4f), cy - (s * 0.7f)), (cx + (s * 0.8f), cy - (s * 0.25f)), (cx, cy + (s * 0.85f))), color);
                // The lower facet shares its slant with the outline's point but stops short of it,
                // so a band of the plain colour frames it.
                canvas.Fill(new Polygon((cx - (s * 0.4f), cy - (s * 0.25f)), (cx + (s * 0.4f), cy - (s * 0.25f)), (cx, cy + (s * 0.6f))), color.Lighter(0.3f));
                canvas.Fill(new Polygon((cx - (s * 0.3f), cy - (s * 0.6f)), (cx, cy - (s * 0.6f)), (cx - (s * 0.15f), cy - (s * 0.35f))), light);
                break;
            case Motif.Potion:
                // Flask and neck are one union, so no ink line separates them.
                Shape(new Union(new Circle(cx, cy + (s * 0.25f), s * 0.6f), new Box(cx, cy - (s * 0.5f), s * 0.2f, s * 0.3f, s * 0.05f)), color);
                // The cork follows the bottle because it overlaps the top of the neck, which ends
                // at cy - 0.8s. Its rim is thinner to suit the small part.
                canvas.FillOutlined(new Box(cx, cy - (s * 0.82f), s * 0.26f, s * 0.1f, s * 0.04f), Palette.Wood, Palette.Ink, rim * 0.7f);
                canvas.Fill(new Ellipse(cx - (s * 0.25f), cy + (s * 0.05f), s * 0.12f, s * 0.18f), light);
                break;
            case Motif.Hourglass:
                // One six-point outline with a waist 0.2s wide at cy. The glass is cream and the
                // motif colour fills the two heaps of sand, the lower one peaked and the upper one
                // pointing down.
                Shape(new Polygon((cx - (s * 0.6f), cy - (s * 0.8f)), (cx + (s * 0.6f), cy - (s * 0.8f)), (cx + (s * 0.1f), cy), (cx + (s * 0.6f), cy + (s * 0.8f)), (cx - (s * 0.6f), cy + (s * 0.8f)), (cx - (s * 0.1f), cy)), Palette.Cream);
                canvas.Fill(new Polygon((cx - (s * 0.35f), cy + (s * 0.65f)), (cx + (s * 0.35f), cy + (s * 0.65f)), (cx, cy + (s * 0.25f))), color);
                canvas.Fill(new Polygon((cx - (s * 0.3f), cy - (s * 0.5f)), (cx + (s * 0.3f), cy - (s * 0.5f)), (cx, cy - (s * 0.15f))), color);
                break;
            case Motif.Swirl:
                // The ink ring is 0.3s wide and the coloured one 0.18s on the same circle, which
                // leaves 0.06s of ink on either side.
                canvas.Fill(new Rim(new Circle(cx, cy, s * 0.68f), s * 0.3f), Palette.Ink);
                // The box covers the upper right quadrant, so there the coloured ring is missing
                // and the ink below shows through.
                canvas.Fill(new Subtract(new Rim(new Circle(cx, cy, s * 0.68f), s * 0.18f), new Box(cx + (s * 0.4f), cy - (s * 0.4f), s * 0.4f, s * 0.4f)), color);
                canvas.FillOutlined(new Circle(cx, cy, s * 0.26f), color.Lighter(0.3f), Palette.Ink, rim);
                break;
            case Motif.Chest:
                // The body is wood; the colour passed in appears only on the lock, which is
                // painted last to lie over the lid line.
                Shape(new Box(cx, cy + (s * 0.15f), s * 0.8f, s * 0.55f, s * 0.12f), Palette.Wood);
                canvas.Fill(new Box(cx, cy - (s * 0.12f), s * 0.8f, s * 0.05f), Palette.Ink);
                canvas.FillOutlined(new Box(cx, cy, s * 0.14f, s * 0.18f, s * 0.04f), color, Palette.Ink, rim * 0.7f);
                break;
            case Motif.Bow:
                // The box starts at cx - 0.32s, where the string runs, so it keeps only the part
                // of the circle to the right of the string.
                var limb = new Box(cx + (s * 0.25f), cy, s * 0.57f, s);
                // Ink and colour are separate bands cut by the same box. The difference in width
                // leaves 0.07s of ink along both sides, and none across the cut ends.
                canvas.Fill(new Intersect(new Rim(new Circle(cx - (s * 0.35f), cy, s * 0.85f), s * 0.3f), limb), Palette.Ink);
                canvas.Fill(new Intersect(new Rim(new Circle(cx - (s * 0.35f), cy, s * 0.85f), s * 0.16f), limb), color);
                canvas.Fill(new Capsule(cx - (s * 0.32f), cy - (s * 0.82f), cx - (s * 0.32f), cy + (s * 0.82f), s * 0.03f), Palette.Ink);
                canvas.FillOutlined(new Capsule(cx - (s * 0.6f), cy, cx + (s * 0.7f), cy, s * 0.05f), Palette.Cream, Palette.Ink, rim * 0.6f);
                break;
            case Motif.Spear:
                canvas.FillOutlined(new Capsule(cx - (s * 0.7f), cy + (s * 0.7f), cx + (s * 0.35f), cy - (s * 0.35f), s * 0.08f), Palette.Wood, Palette.Ink, rim);
                // The head is drawn upright and turned by an eighth of a circle to match the
                // shaft, which rises at 45 degrees.
                Shape(new Rotated(new Polygon((cx, cy - (s * 0.5f)), (cx + (s * 0.2f), cy - (s * 0.1f)), (cx, cy + (s * 0.05f)), (cx - (s * 0.2f), cy - (s * 0.1f))), cx, cy, MathF.PI / 4f).Translate(s * 0.42f, -s * 0.42f), color);
                break;
            case Motif.Axe:
                canvas.FillOutlined(new Capsule(cx - (s * 0.5f), cy + (s * 0.8f), cx + (s * 0.2f), cy - (s * 0.7f), s * 0.08f), Palette.Wood, Palette.Ink, rim);
                // The second circle takes a bite out of the upper left of the blade. Drawn after
                // the shaft, the blade hides the shaft's top end.
                Shape(new Subtract(new Circle(cx + (s * 0.2f), cy - (s * 0.35f), s * 0.55f), new Circle(cx - (s * 0.55f), cy - (s * 0.6f), s * 0.6f)), color);
                break;
            case Motif.Dagger:
                // The size shrinks to three quarters but the rim is passed unchanged, so the
                // outline stays as thick as on other motifs.
                Sword(canvas, cx, cy, s * 0.75f, color, rim, 0.3f);
                break;
            case Motif.Wing:
                var feathers = new IShape[4];
                for (var f = 0; f < feathers.Length; f++)
                {
                    var turn = -0.35f - (f * 0.38f);
                    // The feathers share a pivot at their lower end and fan out anticlockwise, to
                    // the left: the turns are -0.35, -0.73, -1.11 and -1.49 radians.
                    feathers[f] = new Rotated(new Ellipse(cx + (s * 0.5f), cy + (s * 0.45f) - (s * 0.55f), s * 0.16f, s * 0.62f), cx + (s * 0.5f), cy + (s * 0.45f), turn);
                }

                // The circle covers the pivot where the feathers meet, and the union gives the
                // wing a single outline.
                Shape(new Union([.. feathers, new Circle(cx + (s * 0.45f), cy + (s * 0.4f), s * 0.28f)]), color);
                break;
            case Motif.Claws:
                for (var i = -1; i <= 1; i++)
                {
                    // Three parallel slashes, shifted by -0.35s, 0 and 0.35s, with their own
                    // outlines.
                    canvas.FillOutlined(new Capsule(cx + (i * s * 0.35f) - (s * 0.25f), cy + (s * 0.7f), cx + (i * s * 0.35f) + (s * 0.25f), cy - (s * 0.7f), s * 0.09f), color, Palette.Ink, rim);
                }

                break;
            case Motif.CrossedSwords:
                // The second sword is painted whole over the first, ink included, and is lighter
                // so that the two stay distinct where they cross.
                Sword(canvas, cx, cy, s, color, rim, -0.75f);
                Sword(canvas, cx, cy, s, color.Lighter(0.2f), rim, 0.75f);
                break;
            case Motif.Target:
                Shape(new Circle(cx, cy, s * 0.8f), Palette.Cream);
                // The band is centred on its circle, so it covers radii from 0.45s to 0.65s and
                // leaves cream on both sides.
                canvas.Fill(new Rim(new Circle(cx, cy, s * 0.55f), s * 0.2f), color);
                canvas.Fill(new Circle(cx, cy, s * 0.2f), color);
                break;
            case Motif.Boot:
                Shape(new Union(new Box(cx - (s * 0.15f), cy - (s * 0.2f), s * 0.3f, s * 0.6f, s * 0.1f), new Box(cx + (s * 0.1f), cy + (s * 0.5f), s * 0.6f, s * 0.25f, s * 0.2f)), color);
                // The cuff is 0.04s wider than the leg on either side, so it overlaps the ink rim
                // there.
                canvas.Fill(new Box(cx - (s * 0.15f), cy - (s * 0.65f), s * 0.34f, s * 0.08f), color.Darker(0.3f));
                break;
            case Motif.Hammer:
                // The handle comes first so that the head covers its upper end.
                canvas.FillOutlined(new Capsule(cx, cy - (s * 0.2f), cx, cy + (s * 0.85f), s * 0.09f), Palette.Wood, Palette.Ink, rim);
                Shape(new Box(cx, cy - (s * 0.45f), s * 0.7f, s * 0.32f, s * 0.1f), color);
                break;
            case Motif.Cloak:
                // A cape hanging from a clasp: wide at the hem, a fold down the middle.
                Shape(new Polygon((cx - (s * 0.3f), cy - (s * 0.7f)), (cx + (s * 0.3f), cy - (s * 0.7f)), (cx + (s * 0.75f), cy + (s * 0.75f)),
                    (cx + (s * 0.25f), cy + (s * 0.62f)), (cx, cy + (s * 0.8f)), (cx - (s * 0.25f), cy + (s * 0.62f)), (cx - (s * 0.75f), cy + (s * 0.75f))), color);
                canvas.Fill(new Polygon((cx - (s * 0.04f), cy - (s * 0.45f)), (cx + (s * 0.04f), cy - (s * 0.45f)), (cx + (s * 0.06f), cy + (s * 0.7f)), (cx - (s * 0.06f), cy + (s * 0.7f))), color.Darker(0.35f));
                canvas.Fill(new Polygon((cx - (s * 0.5f), cy + (s * 0.3f)), (cx - (s * 0.4f), cy + (s * 0.3f)), (cx - (s * 0.55f), cy + (s * 0.65f))), light);
                // The collar follows the cape so that it covers the top edge, and the clasp comes
                // last to sit on the collar.
                Shape(new Box(cx, cy - (s * 0.72f), s * 0.42f, s * 0.1f, s * 0.08f), color.Darker(0.3f));
                canvas.FillOutlined(new Circle(cx, cy - (s * 0.72f), s * 0.13f), Palette.Gold, Palette.Ink, rim * 0.8f);
                break;
            case Motif.Staff:
                canvas.FillOutlined(new Capsule(cx - (s * 0.55f), cy + (s * 0.8f), cx + (s * 0.3f), cy - (s * 0.3f), s * 0.08f), Palette.Wood, Palette.Ink, rim);
                // The orb is painted over the shaft, whose upper end lies inside it.
                Shape(new Circle(cx + (s * 0.42f), cy - (s * 0.45f), s * 0.3f), color);
                canvas.Fill(new Circle(cx + (s * 0.34f), cy - (s * 0.54f), s * 0.09f), light);
                break;
        }
    }

    /// <summary>
    /// Samples a closed curve 48 times. The formula has y upwards, hence the subtraction. Dividing
    /// by 17 scales its deepest value to s: at t = 0.5, x is 0 and y is -17, which puts the tip at
    /// cy + 1.05s.
    /// </summary>
    public static IShape Heart(float cx, float cy, float s) => Polygon.Curve(48, t =>
    {
        var a = t * 2f * MathF.PI;
        var x = 16f * MathF.Pow(MathF.Sin(a), 3);
        var y = (13f * MathF.Cos(a)) - (5f * MathF.Cos(2 * a)) - (2f * MathF.Cos(3 * a)) - MathF.Cos(4 * a);
        return (cx + (x / 17f * s), cy - (y / 17f * s) + (s * 0.05f));
    });

    /// <summary>
    /// The triangle's base corners lie about 0.54s from the circle's centre, just inside its radius
    /// of 0.55s, so the sides run into the round part without a step.
    /// </summary>
    public static IShape Drop(float cx, float cy, float s) => new Union(
        new Circle(cx, cy + (s * 0.25f), s * 0.55f),
        new Polygon((cx, cy - (s * 0.9f)), (cx + (s * 0.5f), cy + (s * 0.05f)), (cx - (s * 0.5f), cy + (s * 0.05f))));

    /// <summary>A flame: a round base with a tall tip and two side tongues.</summary>
    public static IShape Flame(float cx, float cy, float s) => new Union(
        new Circle(cx, cy + (s * 0.35f), s * 0.5f),
        new Polygon((cx - (s * 0.48f), cy + (s * 0.25f)), (cx + (s * 0.1f), cy - (s * 0.95f)), (cx + (s * 0.48f), cy + (s * 0.25f))),
        new Polygon((cx - (s * 0.5f), cy + (s * 0.35f)), (cx - (s * 0.55f), cy - (s * 0.35f)), (cx - (s * 0.15f), cy + (s * 0.1f))),
        new Polygon((cx + (s * 0.5f), cy + (s * 0.35f)), (cx + (s * 0.5f), cy - (s * 0.2f)), (cx + (s * 0.15f), cy + (s * 0.1f))));

    /// <summary>
    /// Draws a sword pointing up when turn is 0, turned about (cx, cy) by that many radians. The
    /// ink goes down for all three parts before any colour, so that no part's rim covers its
    /// neighbour.
    /// </summary>
    private static void Sword(Canvas canvas, float cx, float cy, float s, Rgba blade, float rim, float turn)
    {
        var parts = new IShape[]
        {
            new Polygon((cx, cy - (s * 0.95f)), (cx + (s * 0.16f), cy - (s * 0.7f)), (cx + (s * 0.16f), cy + (s * 0.35f)), (cx - (s * 0.16f), cy + (s * 0.35f)), (cx - (s * 0.16f), cy - (s * 0.7f))),
            new Box(cx, cy + (s * 0.42f), s * 0.45f, s * 0.08f, s * 0.04f),
            new Box(cx, cy + (s * 0.7f), s * 0.08f, s * 0.22f, s * 0.04f),
        };
        // The order matches parts: a cream blade tinted 35% towards the colour, a guard in the
        // full colour, and a wooden grip.
        var colors = new[] { Palette.Cream.Lerp(blade, 0.35f), blade, Palette.Wood };
        for (var i = 0; i < parts.Length; i++)
        {
            canvas.Fill(new Offset(new Rotated(parts[i], cx, cy, turn), rim), Palette.Ink);
        }

        for (var i = 0; i < parts.Length; i++)
        {
            canvas.Fill(new Rotated(parts[i], cx, cy, turn), colors[i]);
        }
    }
}
