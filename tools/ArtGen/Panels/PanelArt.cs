/*
 * Draws the interface pictures in code and collects them in one atlas. Atlas pairs each name with
 * a canvas from a small painter method and, for stretchable pieces, a border. The painters share
 * no state; they layer shapes from back to front, usually ink, then a dark body, then a lighter
 * face, so the order of fills is part of the picture. Coordinates are pixels with y growing
 * downwards, and boxes are given by centre and half extents. Changing a canvas or corner size
 * means checking the matching border in Atlas.
 */
using ArtGen.Atlas;
using ArtGen.Drawing;

namespace ArtGen.Panels;

/// <summary>
/// The "UI" atlas: panel frames and buttons (nine-slice, their borders in the sidecar), stars, lock,
/// selection and check marks, toggles, tabs, bars, the weapon frame and the small button glyphs.
/// </summary>
public static class PanelArt
{
    public static AtlasBuilder Atlas()
    {
        var atlas = new AtlasBuilder("UI");
        // A border must cover the rounded corners, or stretching would distort them. Here the
        // curves end about 22 pixels in, well inside 48.
        atlas.Add(["PanelFrame"], Frame(160, Palette.Cream, Palette.Wood, 18f), border: (48, 48, 48, 48));
        atlas.Add(["PanelInner"], Frame(96, Palette.Sand, Palette.Parchment.Darker(0.1f), 12f), border: (28, 28, 28, 28));
        // The ribbon's tails reach 40 pixels in from either side, so 60 keeps them whole while the
        // middle stretches.
        atlas.Add(["TitleRibbon"], Ribbon(), border: (60, 0, 60, 0));
        // White captions need deep faces (4.5:1); the yellow button carries dark captions instead.
        foreach (var (name, hue) in new[] { ("ButtonYellow", Palette.Amber), ("ButtonGreen", Palette.Leaf.Darker(0.35f)), ("ButtonRed", Palette.Coral.Darker(0.3f)), ("ButtonBlue", Palette.Sky.Darker(0.4f)), ("ButtonGrey", Palette.Slate) })
        {
            // Button corners end 26 pixels in from the left edge, so a border of 36 leaves a
            // 24-pixel middle to stretch.
            atlas.Add([name], Button(hue), border: (36, 36, 36, 36));
        }

        // Both stars use the same size and motif, so switching between them changes the colour and
        // nothing else.
        atlas.Add(["StarOn"], Emblem(88, Motif.Star, Palette.Gold));
        atlas.Add(["StarOff"], Emblem(88, Motif.Star, Palette.Stone.Darker(0.2f)));
        atlas.Add(["Lock"], Lock());
        atlas.Add(["Check"], Check());
        atlas.Add(["CheckBox"], CheckBox());
        atlas.Add(["Selected"], Selection());
        atlas.Add(["ToggleOn"], Toggle(on: true));
        atlas.Add(["ToggleOff"], Toggle(on: false));
        atlas.Add(["TabOn"], Tab(Palette.Cream), border: (24, 24, 24, 24));
        atlas.Add(["TabOff"], Tab(Palette.Parchment.Darker(0.15f)), border: (24, 24, 24, 24));
        atlas.Add(["BarBack"], Bar(Palette.DarkWood.Darker(0.2f)), border: (16, 0, 16, 0));
        // Progress fills under white counts ("7/10"): deep enough for 4.5:1.
        atlas.Add(["BarGreen"], Bar(Palette.Leaf.Darker(0.4f)), border: (16, 0, 16, 0));
        atlas.Add(["BarYellow"], Bar(Palette.Amber.Darker(0.5f)), border: (16, 0, 16, 0));
        atlas.Add(["WeaponFrame"], WeaponFrame());
        atlas.Add(["SkillSlot"], Frame(120, Palette.DarkWood.Lighter(0.1f), Palette.Wood.Darker(0.2f), 14f));
        atlas.Add(["Close"], RoundButton(Palette.Coral, CloseGlyph));
        atlas.Add(["ArrowLeft"], RoundButton(Palette.Amber, (c, m) => Arrow(c, m, -1f)));
        atlas.Add(["ArrowRight"], RoundButton(Palette.Amber, (c, m) => Arrow(c, m, 1f)));
        atlas.Add(["Help"], RoundButton(Palette.Sky, HelpGlyph));
        atlas.Add(["Settings"], RoundButton(Palette.Slate.Lighter(0.2f), GearGlyph));
        atlas.Add(["Back"], RoundButton(Palette.Terracotta, (c, m) => Arrow(c, m, -1f)));
        atlas.Add(["Add"], RoundButton(Palette.Leaf.Darker(0.35f), PlusGlyph));
        atlas.Add(["Refresh"], RoundButton(Palette.Leaf, (c, m) => MotifPainter.Paint(c, Motif.Swirl, m, m, m * 0.55f, Palette.Cream)));
        atlas.Add(["BoxButton"], RoundButton(Palette.Gold, (c, m) => MotifPainter.Paint(c, Motif.Chest, m, m, m * 0.6f, Palette.Coral)));
        foreach (var (name, motif, hue) in new[]
        {
            ("Ranking", Motif.Crown, Palette.Amber), ("RoleButton", Motif.Shield, Palette.Sky), ("Shop", Motif.Gem, Palette.Teal),
            ("SignIn", Motif.Star, Palette.Rose), ("Task", Motif.Target, Palette.Orange), ("Diamond", Motif.Gem, Palette.Sky),
            ("Gold", Motif.Coin, Palette.Gold), ("Life", Motif.Heart, Palette.Coral), ("Attack", Motif.Sword, Palette.Sky),
            ("Shadow", Motif.Moon, Palette.Plum), ("Video", Motif.Target, Palette.Coral),
        })
        {
            atlas.Add([name], Emblem(72, motif, hue));
        }

        // A plain block: borders of 3 on 8 pixels leave a 2-pixel middle to stretch.
        var white = new Canvas(8, 8);
        white.Fill(Box.FromEdges(0, 0, 8, 8), Rgba.White);
        atlas.Add(["White"], white, border: (3, 3, 3, 3));
        return atlas;
    }

    /// <summary>
    /// Lays an ink rim, an edge band and a face over each other. For size 160 the outer box spans 3
    /// to 157 and the inner one 11 to 149, which leaves a band 8 pixels wide.
    /// </summary>
    private static Canvas Frame(int size, Rgba face, Rgba edge, float corner)
    {
        var c = new Canvas(size, size);
        var m = size / 2f;
        var outer = new Box(m, m, m - 3f, m - 3f, corner);
        // Growing the box by 2 leaves one clear pixel at the canvas edge.
        c.Fill(new Offset(outer, 2f), Palette.Ink);
        c.Fill(outer, edge);
        var inner = new Box(m, m, m - 11f, m - 11f, corner * 0.6f);
        c.Fill(inner, face);
        c.Stroke(new Offset(inner, -3f), 2f, Palette.Cream.WithAlpha(0.5f));
        return c;
    }

    private static Canvas Ribbon()
    {
        var c = new Canvas(200, 64);
        // Deep enough for white and pale gold titles (4.5:1).
        var body = Palette.Terracotta.Darker(0.3f);
        // The tails go first so that the body, spanning x 24 to 176, covers their inner ends. The
        // second polygon mirrors the first about x = 100.
        c.FillOutlined(new Polygon((6, 12), (40, 12), (40, 56), (24, 46), (6, 56)), body.Darker(0.2f), Palette.Ink, 2.5f);
        c.FillOutlined(new Polygon((194, 12), (160, 12), (160, 56), (176, 46), (194, 56)), body.Darker(0.2f), Palette.Ink, 2.5f);
        c.FillOutlined(new Box(100, 30, 76, 24, 6), body, Palette.Ink, 2.5f);
        c.Fill(new Box(100, 12, 70, 3, 2), body.Lighter(0.2f));
        return c;
    }

    /// <summary>
    /// The body reaches down to y 92 but the face stops at 80, so a darker lip shows below and the
    /// button looks raised.
    /// </summary>
    private static Canvas Button(Rgba hue)
    {
        var c = new Canvas(96, 96);
        var body = new Box(48, 50, 44, 42, 22);
        c.Fill(new Offset(body, 2.5f), Palette.Ink);
        c.Fill(body, hue.Darker(0.3f));
        var face = new Box(48, 44, 42, 36, 20);
        var top = hue.Lighter(0.12f);
        // The blend runs over the face's own height: 0 at y 8, 0.5 at y 44 and 1 at y 80. The
        // clamp holds rows outside that span at the end colours.
        c.Fill(face, (_, y) => top.Lerp(hue, Math.Clamp((y - 8f) / 72f, 0f, 1f)));
        c.Fill(new Box(48, 24, 32, 7, 7), Palette.Cream.WithAlpha(0.35f));
        return c;
    }

    private static Canvas Emblem(int size, Motif motif, Rgba hue)
    {
        var c = new Canvas(size, size);
        MotifPainter.Paint(c, motif, size / 2f, size / 2f, size * 0.42f, hue);
        return c;
    }

    private static Canvas Lock()
    {
        var c = new Canvas(80, 96);
        // The shackle is a circle cut off at y 50. The same outline is painted wide in ink and
        // then narrower in grey, which leaves the ink as its edge.
        c.Fill(new Rim(new Intersect(new Circle(40, 36, 22), new Box(40, 26, 30, 24)), 12f), Palette.Ink);
        c.Fill(new Rim(new Intersect(new Circle(40, 36, 22), new Box(40, 26, 30, 24)), 6f), Palette.Slate.Lighter(0.4f));
        c.Fill(new Box(17, 44, 3, 6), Palette.Slate.Lighter(0.4f));
        // Painted after the shackle, since the body starts at y 42 and hides its cut end.
        c.FillOutlined(new Box(40, 66, 30, 24, 8), Palette.Amber, Palette.Ink, 3f);
        c.Fill(new Union(new Circle(40, 62, 6), new Box(40, 72, 3, 8)), Palette.Ink);
        return c;
    }

    private static Canvas Check()
    {
        var c = new Canvas(80, 80);
        // The two strokes meet at (32, 60) and are joined before outlining, so no ink line crosses
        // the bend.
        var tick = new Union(new Capsule(16, 42, 32, 60, 7), new Capsule(32, 60, 64, 20, 7));
        c.FillOutlined(tick, Palette.Leaf, Palette.Ink, 3f);
        return c;
    }

    private static Canvas CheckBox()
    {
        var c = new Canvas(80, 80);
        c.FillOutlined(new Box(40, 41, 32, 32, 9), Palette.Cream, Palette.Ink, 4f);
        c.Stroke(new Box(40, 41, 26, 26, 6), 2f, Palette.Parchment);
        return c;
    }

    private static Canvas Selection()
    {
        var c = new Canvas(140, 140);
        c.Stroke(new Box(70, 70, 62, 62, 20), 10f, Palette.Ink);
        // The narrower gold stroke lies over the ink one on the same box, so ink stays visible
        // beside it.
        c.Stroke(new Box(70, 70, 62, 62, 20), 6f, Palette.Gold);
        // The check badge comes after the ring because it overlaps the top right corner.
        c.FillOutlined(new Circle(118, 22, 16), Palette.Leaf, Palette.Ink, 2.5f);
        c.Fill(new Union(new Capsule(110, 22, 116, 28, 2.5f), new Capsule(116, 28, 126, 16, 2.5f)), Palette.Cream);
        return c;
    }

    private static Canvas Toggle(bool on)
    {
        var c = new Canvas(120, 64);
        // A corner radius equal to the half height makes the ends fully round.
        var track = new Box(60, 32, 54, 26, 26);
        c.FillOutlined(track, on ? Palette.Leaf : Palette.Stone.Darker(0.2f), Palette.Ink, 2.5f);
        // Centres 32 and 88 are mirror images about x = 60 and leave the knob 5 pixels from its
        // end of the track.
        c.FillOutlined(new Circle(on ? 88 : 32, 32, 21), Palette.Cream, Palette.Ink, 2.5f);
        return c;
    }

    private static Canvas Tab(Rgba face)
    {
        var c = new Canvas(96, 72);
        // The box runs to y 76 on a canvas 72 high, so its bottom edge falls outside and the tab
        // has no line there.
        var tab = new Box(48, 40, 44, 36, 18);
        c.FillOutlined(tab, face, Palette.Ink, 2.5f);
        c.Fill(Box.FromEdges(0, 66, 96, 72), Rgba.Transparent);
        return c;
    }

    private static Canvas Bar(Rgba hue)
    {
        var c = new Canvas(64, 28);
        // The round ends finish 13 pixels in, inside the side borders of 16 that Atlas gives the
        // bars.
        var bar = new Box(32, 14, 30, 11, 11);
        c.FillOutlined(bar, hue, Palette.Ink, 2f);
        c.Fill(new Box(32, 7, 24, 2, 2), hue.Lighter(0.3f));
        return c;
    }

    private static Canvas WeaponFrame()
    {
        var c = new Canvas(150, 150);
        c.FillOutlined(Polygon.Regular(75, 75, 70, 6, 0f), Palette.Wood, Palette.Ink, 3f);
        c.Fill(Polygon.Regular(75, 75, 58, 6, 0f), Palette.DarkWood.Darker(0.25f));
        // Radius 64 lies halfway between the wood at 70 and the dark centre at 58, so the gold
        // line covers their seam and must come last.
        c.Stroke(Polygon.Regular(75, 75, 64, 6, 0f), 3f, Palette.Gold);
        return c;
    }

    /// <summary>
    /// The face sits 4 pixels above the darker disc, which shows as a lip below. The glyph callback
    /// draws last, on top, and receives 44, the middle of the canvas.
    /// </summary>
    private static Canvas RoundButton(Rgba hue, Action<Canvas, float> glyph)
    {
        var c = new Canvas(88, 88);
        c.FillOutlined(new Circle(44, 46, 38), hue.Darker(0.3f), Palette.Ink, 2.5f);
        // The face spans y 6 to 78, so y / 80 stays between 0 and 1 without a clamp.
        c.Fill(new Circle(44, 42, 36), (_, y) => hue.Lighter(0.3f).Lerp(hue, y / 80f));
        glyph(c, 44f);
        return c;
    }

    /// <summary>
    /// The cross is centred on m - 2, which is y 42, the centre of the button's face rather than of
    /// the canvas.
    /// </summary>
    private static void CloseGlyph(Canvas c, float m) =>
        c.FillOutlined(new Union(new Capsule(m - 14, m - 16, m + 14, m + 12, 6), new Capsule(m + 14, m - 16, m - 14, m + 12, 6)), Palette.Cream, Palette.Ink, 2.5f);

    /// <summary>
    /// The direction must be 1 or -1, as it mirrors the triangle: with m = 44 the tip is at x 62
    /// for 1 and at x 26 for -1.
    /// </summary>
    private static void Arrow(Canvas c, float m, float direction) =>
        c.FillOutlined(new Polygon((m + (direction * 18), m - 2), (m - (direction * 10), m - 22), (m - (direction * 10), m + 18)), Palette.Cream, Palette.Ink, 2.5f);

    private static void PlusGlyph(Canvas c, float m) =>
        c.FillOutlined(new Union(new Capsule(m - 18, m - 2, m + 18, m - 2, 6), new Capsule(m, m - 20, m, m + 16, 6)), Palette.Cream, Palette.Ink, 2.5f);

    private static void HelpGlyph(Canvas c, float m)
    {
        // Cutting the lower left quarter out of a ring leaves the hook of the question mark; the
        // stem and dot are joined to it below.
        var hook = new Subtract(new Rim(new Circle(m, m - 10, 12), 8), new Box(m - 14, m - 2, 12, 8));
        c.FillOutlined(new Union(hook, new Capsule(m + 2, m + 2, m, m + 8, 4), new Circle(m, m + 20, 5)), Palette.Cream, Palette.Ink, 2.5f);
    }

    private static void GearGlyph(Canvas c, float m)
    {
        // An eight-pointed star with shallow notches, 26 out and 18 in, reads as a gear once the
        // middle is cut out.
        c.FillOutlined(new Subtract(Polygon.Star(m, m - 2, 26, 18, 8), new Circle(m, m - 2, 8)), Palette.Cream, Palette.Ink, 2.5f);
    }
}
