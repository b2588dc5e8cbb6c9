/*
 * Pairs each fixed name with a function that builds its skeleton. EffectAssets takes these pairs
 * last and skips a name the tables have already used. A builder makes a SkeletonDef, paints or
 * borrows canvases, adds them as parts and keys one or two animations. Canvas y grows downward,
 * but part positions grow upward and PivotY counts from the bottom edge, so pivots taken from
 * pixels are flipped.
 */
using ArtGen.Board;
using ArtGen.Drawing;
using ArtGen.Skeletons;

namespace ArtGen.Effects;

/// <summary>The skeletons the game loads by fixed name: the exit, the boss mark, cues, panel effects, the hostess and the hand.</summary>
public static class FixedEffects
{
    /// <summary>
    /// Hands out functions, not skeletons, so nothing is painted until one is called. The name in
    /// the pair is the one EffectAssets checks for duplicates, while the skeleton gets its own copy
    /// from the builder; change both together.
    /// </summary>
    public static IEnumerable<(string Name, Func<SkeletonDef> Build)> All()
    {
        yield return ("25000", Exit);
        yield return ("78007", () => Pulse("78007", Palette.Coral, 1.2f, ring: true));
        yield return ("24018", Cue);
        yield return ("74000", () => Rays("74000", Palette.Gold));
        yield return ("78002", StarPop);
        yield return ("78003", () => Pulse("78003", Palette.Amber, 1.2f, ring: false));
        yield return ("78005", SlotFlash);
        yield return ("10000", () => Hostess.Build("10000"));
        yield return ("Hand", Hand);
        yield return ("GuideArrow", GuideArrow);
        yield return ("GuideHead", GuideHead);
        yield return ("GuidePointer", GuidePointer);
        yield return ("Cloud1", () => Cloud("Cloud1", 0, 10f));
        yield return ("Cloud2", () => Cloud("Cloud2", 1, 14f));
    }

    // The tutorial's arrow bobs toward what it points at (drawn pointing down).
    private static SkeletonDef GuideArrow()
    {
        var s = new SkeletonDef("GuideArrow") { Tint = Palette.Cream, SortingLayer = "UI" };
        var arrow = new Canvas(80, 100);
        MotifPainter.Paint(arrow, Motif.ArrowDown, 40, 50, 36, Palette.Gold);
        // With the origin on the canvas's lower edge, y 0 is the moment the arrow comes down to
        // its target, and y 0.2 is the top of the bob.
        s.Add(new SkeletonPart("arrow", arrow) { PivotY = 0f, Order = 0 });
        s.Animation("Idle", 0.8f).Key("arrow", "y", (0f, 0.2f), (0.4f, 0f), (0.8f, 0.2f));
        return s;
    }

    // The guide's face in the story and forced steps' boxes, nodding on Click.
    private static SkeletonDef GuideHead()
    {
        var s = new SkeletonDef("GuideHead") { Tint = Palette.Cream, SortingLayer = "UI" };
        s.Add(new SkeletonPart("head", Hostess.Head()) { Order = 0 });
        s.Animation("Idle", 2f).Key("head", "rotation", (0f, 0f), (0.5f, -4f), (1.5f, 4f), (2f, 0f));
        // The nod peaks at 0.15 seconds and takes the remaining 0.35 to settle, ending in the pose
        // it began with.
        s.Animation("Click", 0.5f)
            .Key("head", "y", (0f, 0f), (0.15f, -0.08f), (0.5f, 0f))
            .Key("head", "rotation", (0f, 0f), (0.15f, -10f), (0.5f, 0f));
        return s;
    }

    // The voluntary hints' pointing head: the guide's face beside what it points at, below and to its right,
    // with an arrow up to it, nodding toward it on Click. Its origin is the target, so the face never
    // covers the button it asks for.
    private static SkeletonDef GuidePointer()
    {
        var s = new SkeletonDef("GuidePointer") { Tint = Palette.Cream, SortingLayer = "UI" };
        var arrow = new Canvas(70, 90);
        MotifPainter.Paint(arrow, Motif.ArrowUp, 35, 45, 32, Palette.Gold);
        // This part has no picture. It is a parent that carries the arrow and the face, so moving
        // it moves both together.
        s.Add(new SkeletonPart("beside") { X = 1.3f, Y = -1.3f });
        // The offset is relative to the parent: (1.3 - 0.75, -1.3 + 0.75) puts the arrow at (0.55,
        // -0.55), between face and target. Turning the upward arrow by 45 degrees aims it up and
        // left at the origin.
        s.Add(new SkeletonPart("arrow", arrow) { Parent = "beside", X = -0.75f, Y = 0.75f, Rotation = 45f, Order = 1 });
        s.Add(new SkeletonPart("head", Hostess.Head()) { Parent = "beside", Order = 0 });
        s.Animation("Idle", 2f).Key("head", "rotation", (0f, 0f), (0.5f, -4f), (1.5f, 4f), (2f, 0f));
        // Both axes shrink by 0.1 together, so the pair moves straight along the diagonal toward
        // the target and back.
        s.Animation("Click", 0.5f)
            .Key("beside", "x", (0f, 1.3f), (0.15f, 1.2f), (0.5f, 1.3f))
            .Key("beside", "y", (0f, -1.3f), (0.15f, -1.2f), (0.5f, -1.3f))
            .Key("head", "rotation", (0f, 0f), (0.15f, 10f), (0.5f, 0f));
        return s;
    }

    // The two cloud layers over the background drift slowly and come back, a loop with no seam.
    private static SkeletonDef Cloud(string name, int variant, float period)
    {
        var s = new SkeletonDef(name) { Tint = Palette.Cream, SortingLayer = "OnBackGround" };
        s.Add(new SkeletonPart("cloud", BoardArt.Cloud(variant == 0 ? 360 : 300, variant == 0 ? 140 : 120, variant)) { Order = 0 });
        // Variant 0 drifts right and any other drifts left and a little farther, so the two layers
        // cross instead of moving as one.
        var reach = variant == 0 ? 0.6f : -0.8f;
        // The height peaks a quarter period in and dips at three quarters, so the cloud goes out
        // slightly high and returns slightly low.
        s.Animation("Idle", period)
            .Key("cloud", "x", (0f, 0f), (period / 2f, reach), (period, 0f))
            .Key("cloud", "y", (0f, 0f), (period / 4f, 0.05f), (period * 3f / 4f, -0.05f), (period, 0f));
        return s;
    }

    /// <summary>
    /// Shows a doorway with a turning swirl. "Idle" ends as it starts and can loop, while "End"
    /// runs once to a faded state.
    /// </summary>
    private static SkeletonDef Exit()
    {
        var s = new SkeletonDef("25000") { Tint = Palette.Cream, SortingLayer = "Entity" };
        var arch = new Canvas(130, 130);
        // The round top and the straight sides are joined before drawing, so the outline follows
        // the whole arch and does not cross it where they meet.
        arch.FillOutlined(new Union(new Circle(65, 58, 52), new Box(65, 95, 52, 32)), Palette.Stone, Palette.Ink, 3f);
        arch.Fill(new Union(new Circle(65, 62, 38), new Box(65, 95, 38, 30)), Palette.DarkWood.Darker(0.3f));
        for (var i = 0; i < 4; i++)
        {
            // Four steps lead down into the dark: their centres go from y 78 to 114, their half
            // widths shrink from 34 to 16, and each is darker than the one above.
            arch.FillOutlined(new Box(65, 78 + (i * 12), 34 - (i * 6), 5, 2), Palette.Sand.Darker(i * 0.15f), Palette.Ink, 1.5f);
        }

        s.Add(new SkeletonPart("arch", arch) { Order = 0 });
        s.Add(new SkeletonPart("swirl", EffectSprites.Emblem(80, Motif.Swirl, Palette.Teal)) { Y = 0.1f, Order = 1, Color = Rgba.White.WithAlpha(0.85f) });
        s.Add(new SkeletonPart("glow", EffectSprites.Glow(150, Palette.Gold)) { Order = 2, Color = Rgba.White.WithAlpha(0.5f) });
        s.Animation("Idle", 2f)
            .Key("swirl", "rotation", (0f, 0f), (2f, -360f))
            .Key("glow", "alpha", (0f, 0.5f), (1f, 0.9f), (2f, 0.5f));
        // Swirl and glow grow and fade to nothing by 0.6 seconds. The arch has no keys here, so
        // the doorway itself stays.
        s.Animation("End", 0.6f)
            .Key("swirl", "scaleX", (0f, 1f), (0.6f, 2.2f))
            .Key("swirl", "scaleY", (0f, 1f), (0.6f, 2.2f))
            .Key("swirl", "alpha", (0f, 1f), (0.6f, 0f))
            .Key("glow", "scaleX", (0f, 1f), (0.3f, 1.6f), (0.6f, 2f))
            .Key("glow", "scaleY", (0f, 1f), (0.3f, 1.6f), (0.6f, 2f))
            .Key("glow", "alpha", (0f, 1f), (0.6f, 0f));
        return s;
    }

    /// <summary>
    /// Ring decides two things: whether a ring and spikes are added, and whether the skeleton sorts
    /// on "Effect" or "UI".
    /// </summary>
    private static SkeletonDef Pulse(string name, Rgba color, float period, bool ring)
    {
        var s = new SkeletonDef(name) { Tint = Palette.Cream, SortingLayer = ring ? "Effect" : "UI" };
        s.Add(new SkeletonPart("glow", EffectSprites.Glow(160, color)) { Order = 0 });
        // Fading and swelling peak together at half the period and return to their first values,
        // so the pulse repeats evenly. The animation is kept because the spikes may add a key to
        // it below.
        var idle = s.Animation("Idle", period)
            .Key("glow", "alpha", (0f, 0.4f), (period / 2f, 0.9f), (period, 0.4f))
            .Key("glow", "scaleX", (0f, 0.95f), (period / 2f, 1.1f), (period, 0.95f))
            .Key("glow", "scaleY", (0f, 0.95f), (period / 2f, 1.1f), (period, 0.95f));
        if (ring)
        {
            s.Add(new SkeletonPart("ring", EffectSprites.Ring(150, color, 6f)) { Order = 1 });
            // Order -1 places the spikes behind the glow, which has order 0. They turn while the
            // ring, which has no keys, stays still.
            s.Add(new SkeletonPart("spikes", EffectSprites.Emblem(170, Motif.Burst, color.WithAlpha(0.6f))) { Order = -1 });
            idle.Key("spikes", "rotation", (0f, 0f), (period, 60f));
        }

        return s;
    }

    /// <summary>
    /// Pops up an exclamation mark over a burst for 0.7 seconds. SortingLayer stays at its default,
    /// as it does in EffectSkeleton.Build.
    /// </summary>
    private static SkeletonDef Cue()
    {
        var s = new SkeletonDef("24018") { Tint = Palette.Cream };
        var mark = new Canvas(70, 110);
        // The bar ends at y 79 and the dot begins at 80. As a union, both are outlined in one
        // call.
        mark.FillOutlined(new Union(new Capsule(35, 18, 35, 66, 13), new Circle(35, 92, 12)), Palette.Coral, Palette.Ink, 3f);
        s.Add(new SkeletonPart("burst", EffectSprites.Emblem(130, Motif.Burst, Palette.Gold)) { Order = 0 });
        s.Add(new SkeletonPart("mark", mark) { Order = 1 });
        // The mark overshoots to 1.25 and settles at 1 by 0.3 seconds, then holds until its fade
        // begins at 0.55.
        s.Animation("Idle", 0.7f)
            .Key("mark", "scaleX", (0f, 0f), (0.15f, 1.25f), (0.3f, 1f), (0.7f, 1f))
            .Key("mark", "scaleY", (0f, 0f), (0.15f, 1.25f), (0.3f, 1f), (0.7f, 1f))
            .Key("burst", "rotation", (0f, 0f), (0.7f, 45f))
            .Key("burst", "alpha", (0f, 1f), (0.5f, 1f), (0.7f, 0f))
            .Key("mark", "alpha", (0f, 1f), (0.55f, 1f), (0.7f, 0f));
        return s;
    }

    private static SkeletonDef Rays(string name, Rgba color)
    {
        var s = new SkeletonDef(name) { Tint = Palette.Cream, SortingLayer = "UI" };
        var rays = new Canvas(220, 220);
        for (var i = 0; i < 12; i++)
        {
            // Twelve rays stand 30 degrees apart. Each spans 0.24 radians, nearly 14 degrees,
            // which leaves a gap of about 16.
            var a = i * MathF.PI / 6f;
            rays.Fill(new Polygon((110, 110), (110 + (105 * MathF.Cos(a - 0.12f)), 110 + (105 * MathF.Sin(a - 0.12f))), (110 + (105 * MathF.Cos(a + 0.12f)), 110 + (105 * MathF.Sin(a + 0.12f)))), color.WithAlpha(0.45f));
        }

        s.Add(new SkeletonPart("rays", rays) { Order = 0 });
        s.Add(new SkeletonPart("glow", EffectSprites.Glow(150, color)) { Order = 1 });
        // Turning by 120 degrees moves the rays exactly four spacings, so the last frame looks
        // like the first and the loop has no jump. Another ray count or angle must keep that whole
        // multiple.
        s.Animation("Idle", 3f)
            .Key("rays", "rotation", (0f, 0f), (3f, -120f))
            .Key("glow", "alpha", (0f, 0.6f), (1.5f, 1f), (3f, 0.6f));
        return s;
    }

    private static SkeletonDef StarPop()
    {
        var s = new SkeletonDef("78002") { Tint = Palette.Cream, SortingLayer = "UI" };
        // Must come first: it adds the "Idle" animation that Animations[0] picks up below. The
        // star's last key uses the same 0.6 seconds.
        EffectSkeleton.Burst(s, Palette.Gold, 0.6f);
        s.Add(new SkeletonPart("star", EffectSprites.Emblem(110, Motif.Star, Palette.Gold)) { Order = 3 });
        // The star has no alpha key, so it stays at full size while the burst behind it fades out.
        s.Animations[0]
            .Key("star", "scaleX", (0f, 0f), (0.2f, 1.3f), (0.35f, 1f), (0.6f, 1f))
            .Key("star", "scaleY", (0f, 0f), (0.2f, 1.3f), (0.35f, 1f), (0.6f, 1f));
        return s;
    }

    /// <summary>
    /// A single flash: the ring widens from 0.6 to 1.3, and both parts are gone at 0.5 seconds.
    /// </summary>
    private static SkeletonDef SlotFlash()
    {
        var s = new SkeletonDef("78005") { Tint = Palette.Cream, SortingLayer = "UI" };
        s.Add(new SkeletonPart("ring", EffectSprites.Ring(140, Palette.Gold, 8f)) { Order = 0 });
        s.Add(new SkeletonPart("glow", EffectSprites.Glow(140, Palette.Amber)) { Order = 1 });
        s.Animation("Idle", 0.5f)
            .Key("ring", "scaleX", (0f, 0.6f), (0.5f, 1.3f))
            .Key("ring", "scaleY", (0f, 0.6f), (0.5f, 1.3f))
            .Key("ring", "alpha", (0f, 1f), (0.5f, 0f))
            .Key("glow", "alpha", (0f, 0.9f), (0.5f, 0f));
        return s;
    }

    private static SkeletonDef Hand()
    {
        var s = new SkeletonDef("Hand") { Tint = Palette.Cream, SortingLayer = "UI" };
        var hand = new Canvas(90, 120);
        var skin = Palette.Sand.Lighter(0.3f);
        // One long pointing finger, the palm and two short fingers. Their union gets a single
        // outline, without ink lines where they overlap.
        var shape = new Union(
            new Capsule(38, 14, 38, 70, 11),
            new Box(48, 86, 30, 28, 14),
            new Capsule(58, 60, 58, 80, 10),
            new Capsule(72, 66, 72, 84, 9));
        hand.FillOutlined(shape, skin, Palette.Ink, 3f);
        // Painted after the hand so that this cuff covers the lower edge of the palm.
        hand.Fill(new Box(48, 112, 26, 6, 3), Palette.Sky);
        // The pivot is pixel (38, 6), just inside the tip of the long finger: 38 / 90 is about
        // 0.42 across and 1 - 6 / 120 is 0.95 up. Position and rotation then refer to the
        // fingertip, so the tilt does not move it off its target.
        s.Add(new SkeletonPart("hand", hand) { PivotX = 38f / 90f, PivotY = 1f - (6f / 120f), Rotation = 15f, Order = 0 });
        s.Animation("Idle", 1f)
            .Key("hand", "y", (0f, -0.05f), (0.5f, -0.15f), (1f, -0.05f));
        // The fingertip reaches the origin at 0.15 seconds, when the hand is also smallest, which
        // reads as a press. "Idle" only hovers 0.05 to 0.15 below it.
        s.Animation("Click", 0.5f)
            .Key("hand", "y", (0f, -0.12f), (0.15f, 0f), (0.5f, -0.12f))
            .Key("hand", "scaleX", (0f, 1f), (0.15f, 0.88f), (0.5f, 1f))
            .Key("hand", "scaleY", (0f, 1f), (0.15f, 0.88f), (0.5f, 1f));
        return s;
    }
}
