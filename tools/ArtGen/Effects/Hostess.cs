/*
 * Draws a shopkeeper from three canvases and joins them so that head and arm are children of the
 * body and follow its sway. Each canvas is painted back to front, because later fills cover
 * earlier ones. Head is separate from Build because FixedEffects puts the same face into GuideHead
 * and GuidePointer.
 */
using ArtGen.Drawing;
using ArtGen.Skeletons;

namespace ArtGen.Effects;

/// <summary>The mystery shop's hostess: a shopkeeper in an apron who sways and waves.</summary>
public static class Hostess
{
    public static SkeletonDef Build(string name)
    {
        var s = new SkeletonDef(name) { Tint = Palette.Cream, SortingLayer = "UI" };
        var body = new Canvas(160, 150);
        body.FillOutlined(new Polygon((50, 6), (110, 6), (150, 146), (10, 146)), Palette.Rose, Palette.Ink, 3f);
        body.FillOutlined(new Polygon((60, 40), (100, 40), (118, 140), (42, 140)), Palette.Cream, Palette.Ink, 2.5f);
        body.FillOutlined(MotifPainter.Heart(80, 80, 14), Palette.Coral, Palette.Ink, 2f);
        var head = Head();
        var arm = new Canvas(40, 90);
        arm.FillOutlined(new Capsule(20, 14, 20, 62, 11), Palette.Rose, Palette.Ink, 3f);
        arm.FillOutlined(new Circle(20, 74, 12), Palette.Sand.Lighter(0.3f), Palette.Ink, 3f);
        s.Add(new SkeletonPart("body", body) { PivotY = 0f, Y = -1.2f, Order = 1 });
        s.Add(new SkeletonPart("head", head) { Parent = "body", PivotY = 0f, Y = 1.4f, Order = 2 });
        // The pivot is the shoulder, the centre of the sleeve's upper end at pixel y 14. Counted
        // from the bottom that is 1 - 14 / 90, about 0.84.
        s.Add(new SkeletonPart("arm", arm) { Parent = "body", PivotY = 1f - (14f / 90f), X = 0.55f, Y = 1.25f, Order = 3 });
        // The head tilts against the body, so at 0.5 seconds its net lean is only -2 degrees. The
        // arm rises to 140, waves between 140 and 120, and hangs again from 1.4 seconds.
        s.Animation("Idle", 2f)
            .Key("body", "rotation", (0f, 0f), (0.5f, 2f), (1.5f, -2f), (2f, 0f))
            .Key("head", "rotation", (0f, 0f), (0.5f, -4f), (1.5f, 4f), (2f, 0f))
            .Key("arm", "rotation", (0f, 0f), (0.6f, 140f), (0.8f, 120f), (1f, 140f), (1.4f, 0f), (2f, 0f));
        return s;
    }

    /// <summary>Her head on its own, shared with the tutorial's pointing head.</summary>
    public static Canvas Head()
    {
        var head = new Canvas(120, 130);
        head.FillOutlined(new Circle(60, 30, 22), Palette.DarkWood, Palette.Ink, 3f);
        head.FillOutlined(new Circle(60, 78, 44), Palette.DarkWood, Palette.Ink, 3f);
        // The face is smaller than the hair behind it, so a dark rim stays visible. The box
        // painted next forms the fringe over its top.
        head.FillOutlined(new Circle(60, 84, 36), Palette.Sand.Lighter(0.3f), Palette.Ink, 3f);
        head.Fill(new Box(60, 56, 36, 10, 8), Palette.DarkWood);
        head.Fill(new Circle(47, 86, 4), Palette.Ink);
        head.Fill(new Circle(73, 86, 4), Palette.Ink);
        // The box keeps only the circle's part below y 98, and Rim turns that piece into a line,
        // giving a smiling mouth.
        head.Fill(new Rim(new Intersect(new Circle(60, 94, 10), new Box(60, 104, 12, 6)), 3f), Palette.Ink);
        head.Fill(new Circle(40, 96, 6), Palette.Rose.WithAlpha(0.6f));
        head.Fill(new Circle(80, 96, 6), Palette.Rose.WithAlpha(0.6f));
        return head;
    }
}
