/*
 * Draws a hero as four pictures and hangs them on a skeleton: a shadow, a body, and a head and
 * weapon that are children of the body. Build paints the parts through Body, Head and Weapon,
 * places them, and passes the skeleton to Animate last, which keys them by the names given in
 * Build. Canvas coordinates run down from the top in pixels, while part positions run up in units
 * of 100 pixels. Part sizes and offsets are multiplied by k, so the pose keeps its proportions at
 * a larger scale.
 */
using ArtGen.Drawing;
using ArtGen.Skeletons;

namespace ArtGen.Creatures;

/// <summary>
/// A hero's figure: the race picks the headgear and the weapon, the hero's place in the roster its colour.
/// Built at a scale so that the roster portrait is the same drawing, only larger.
/// </summary>
public static class HeroSkeleton
{
    /// <summary>
    /// CreatureAssets supplies race as 0 to 4; 4 and anything outside that range get the pointed
    /// hat and the staff. With k = 1.7 the body canvas becomes 129 by 105 pixels instead of 76 by
    /// 62.
    /// </summary>
    public static SkeletonDef Build(string name, int race, Rgba hue, float k = 1f)
    {
        var skeleton = new SkeletonDef(name) { Tint = Palette.Coral, SortingLayer = "Entity" };
        var ground = MonsterSkeleton.Ground * k;
        var shadow = new Canvas((int)(80 * k), (int)(22 * k));
        shadow.Fill(new Ellipse(40 * k, 11 * k, 36 * k, 8 * k), Palette.Ink.WithAlpha(0.3f));
        // The shadow has no parent, so it stays on the ground while the body lunges or is knocked
        // back.
        skeleton.Add(new SkeletonPart("shadow", shadow) { Y = ground, Order = 0 });
        skeleton.Add(new SkeletonPart("body", Body(hue, k)) { PivotY = 0f, Y = ground + (0.03f * k), Order = 2 });
        // Y counts from the body's pivot at its feet: at k = 1 the head starts 50 pixels up a
        // 62-pixel body and hides the top 12.
        skeleton.Add(new SkeletonPart("head", Head(race, hue, k)) { Parent = "body", PivotY = 0f, Y = 0.5f * k, Order = 4 });
        // The low pivot makes the weapon turn about its grip rather than its middle. Order 3 puts
        // it before the body but behind the head.
        skeleton.Add(new SkeletonPart("weapon", Weapon(race, hue, k)) { Parent = "body", PivotY = 0.12f, X = 0.3f * k, Y = 0.26f * k, Order = 3 });
        Animate(skeleton, k);
        return skeleton;
    }

    private static Canvas Body(Rgba hue, float k)
    {
        // The casts drop fractions of a pixel, so the shapes below are measured from the canvas's
        // real Width and Height, not from k.
        var c = new Canvas((int)(76 * k), (int)(62 * k));
        float w = c.Width, h = c.Height, m = w / 2f, rim = 3f * k;
        // The legs reach up to 0.7h and the tunic down to 0.78h, so painting the legs first hides
        // their tops.
        c.FillOutlined(new Box(m - (w * 0.14f), h * 0.85f, w * 0.09f, h * 0.15f, 3f * k), Palette.DarkWood, Palette.Ink, rim);
        c.FillOutlined(new Box(m + (w * 0.14f), h * 0.85f, w * 0.09f, h * 0.15f, 3f * k), Palette.DarkWood, Palette.Ink, rim);
        var tunic = new Polygon((m - (w * 0.26f), h * 0.04f), (m + (w * 0.26f), h * 0.04f), (m + (w * 0.36f), h * 0.78f), (m - (w * 0.36f), h * 0.78f));
        c.FillOutlined(tunic, hue, Palette.Ink, rim);
        c.Fill(new Polygon((m - (w * 0.1f), h * 0.06f), (m + (w * 0.1f), h * 0.06f), (m, h * 0.3f)), Palette.Cream.Lerp(hue, 0.2f));
        c.Fill(new Box(m, h * 0.5f, w * 0.33f, h * 0.05f), Palette.DarkWood);
        c.FillOutlined(new Box(m, h * 0.5f, w * 0.06f, h * 0.06f, 1f), Palette.Gold, Palette.Ink, 1.5f * k);
        return c;
    }

    private static Canvas Head(int race, Rgba hue, float k)
    {
        var c = new Canvas((int)(84 * k), (int)(88 * k));
        float w = c.Width, h = c.Height, m = w / 2f, rim = 3f * k;
        // The face sits below the middle to leave room for the headgear, most of which is placed
        // relative to this line.
        var faceY = h * 0.62f;
        var skin = Palette.Sand.Lighter(0.3f);
        // This disc is wider than the face (0.36w against 0.28w) and must be painted before it, or
        // it would cover the face.
        if (race == 1)
        {
            c.FillOutlined(new Circle(m, faceY - (h * 0.02f), w * 0.36f), hue.Darker(0.1f), Palette.Ink, rim); // hood behind the face
        }

        c.FillOutlined(new Circle(m, faceY, w * 0.28f), skin, Palette.Ink, rim);
        c.Fill(new Circle(m - (w * 0.1f), faceY + (h * 0.02f), 3.2f * k), Palette.Ink);
        c.Fill(new Circle(m + (w * 0.1f), faceY + (h * 0.02f), 3.2f * k), Palette.Ink);
        c.Fill(new Circle(m - (w * 0.17f), faceY + (h * 0.1f), 3.5f * k), Palette.Rose.WithAlpha(0.6f));
        c.Fill(new Circle(m + (w * 0.17f), faceY + (h * 0.1f), 3.5f * k), Palette.Rose.WithAlpha(0.6f));
        // Headgear goes on after the face so that it overlaps the brow. Each case has to stay
        // within the canvas, because whatever reaches past the edge is cut off.
        switch (race)
        {
            case 0: // helmet with a plume
                // The plume's tip and its rim stay inside the part's picture, not cut flat at its top.
                c.FillOutlined(new Capsule(m, h * 0.22f, m + (w * 0.25f), h * 0.11f, 6f * k), hue, Palette.Ink, rim);
                // Box takes half extents, so this one spans faceY - 0.4h to faceY and keeps just
                // the upper half of the circle as a dome.
                c.FillOutlined(new Intersect(new Circle(m, faceY, w * 0.32f), new Box(m, faceY - (h * 0.2f), w * 0.4f, h * 0.2f)), Palette.Slate.Lighter(0.35f), Palette.Ink, rim);
                c.Fill(new Box(m, faceY - (h * 0.12f), w * 0.04f, h * 0.1f), Palette.Slate);
                break;
            case 1: // hood
                c.FillOutlined(new Intersect(new Circle(m, faceY - (h * 0.02f), w * 0.36f), new Box(m, faceY - (h * 0.25f), w * 0.4f, h * 0.2f)), hue, Palette.Ink, rim);
                c.Fill(new Polygon((m, faceY - (h * 0.45f)), (m + (w * 0.1f), faceY - (h * 0.3f)), (m - (w * 0.1f), faceY - (h * 0.3f))), hue);
                break;
            case 2: // horned helm
                // The horns come before the helm, whose dome then covers their roots.
                c.FillOutlined(new Union(new Polygon((m - (w * 0.25f), faceY - (h * 0.15f)), (m - (w * 0.45f), faceY - (h * 0.5f)), (m - (w * 0.12f), faceY - (h * 0.25f))), new Polygon((m + (w * 0.25f), faceY - (h * 0.15f)), (m + (w * 0.45f), faceY - (h * 0.5f)), (m + (w * 0.12f), faceY - (h * 0.25f)))), Palette.Cream, Palette.Ink, rim);
                c.FillOutlined(new Intersect(new Circle(m, faceY, w * 0.31f), new Box(m, faceY - (h * 0.2f), w * 0.4f, h * 0.18f)), hue, Palette.Ink, rim);
                break;
            case 3: // spiky hair and a headband
                c.FillOutlined(Polygon.Star(m, faceY - (h * 0.18f), w * 0.36f, w * 0.22f, 7), Palette.DarkWood, Palette.Ink, rim);
                c.FillOutlined(new Box(m, faceY - (h * 0.12f), w * 0.29f, h * 0.045f, 2f * k), hue, Palette.Ink, rim * 0.7f);
                break;
            default: // pointed hat
                // The tip is set from the canvas top, not from faceY: at k = 1 it lies 4.4 pixels
                // below the edge.
                c.FillOutlined(new Polygon((m - (w * 0.42f), faceY - (h * 0.16f)), (m + (w * 0.42f), faceY - (h * 0.16f)), (m + (w * 0.1f), faceY - (h * 0.3f)), (m + (w * 0.3f), h * 0.05f), (m - (w * 0.18f), faceY - (h * 0.3f))), hue, Palette.Ink, rim);
                c.Fill(Polygon.Star(m + (w * 0.02f), faceY - (h * 0.3f), 6f * k, 2.5f * k, 5), Palette.Gold);
                break;
        }

        return c;
    }

    private static Canvas Weapon(int race, Rgba hue, float k)
    {
        var c = new Canvas((int)(56 * k), (int)(84 * k));
        float w = c.Width, h = c.Height, m = w / 2f;
        var motif = race switch
        {
            0 => Motif.Sword,
            1 => Motif.Bow,
            2 => Motif.Axe,
            3 => Motif.Spear,
            _ => Motif.Target,
        };
        // Target serves here as the marker for the staff, which is built from shapes below; the
        // other motifs go to MotifPainter.
        if (motif == Motif.Target)
        {
            c.FillOutlined(new Capsule(m, h * 0.3f, m, h * 0.95f, 3.5f * k), Palette.Wood, Palette.Ink, 3f * k);
            c.FillOutlined(new Circle(m, h * 0.2f, w * 0.22f), hue.Lighter(0.4f), Palette.Ink, 3f * k);
            c.Fill(new Circle(m - (w * 0.06f), h * 0.17f, w * 0.06f), Palette.Cream);
        }
        else
        {
            MotifPainter.Paint(c, motif, m, h * 0.45f, h * 0.48f, Palette.Cream.Lerp(Palette.Slate, 0.3f));
        }

        return c;
    }

    private static void Animate(SkeletonDef s, float k)
    {
        // Keys on y hold positions, not offsets, so this must equal the Y that Build gives the
        // body, or the figure would jump when Hit starts. At k = 1 it is -0.52.
        var bodyY = (MonsterSkeleton.Ground + 0.03f) * k;
        // Each animation starts and ends on the rest pose, so that they can follow one another
        // without a jump. The head's 0.5 * k is the same Y as in Build.
        s.Animation("Idle", 1f)
            .Key("body", "scaleY", (0f, 1f), (0.5f, 0.96f), (1f, 1f))
            .Key("head", "y", (0f, 0.5f * k), (0.5f, 0.47f * k), (1f, 0.5f * k))
            .Key("weapon", "rotation", (0f, 0f), (0.5f, 5f), (1f, 0f));
        s.Animation("Idle2", 1.6f)
            .Key("head", "rotation", (0f, 0f), (0.4f, 8f), (1.2f, -8f), (1.6f, 0f))
            .Key("weapon", "rotation", (0f, 0f), (0.8f, -10f), (1.6f, 0f));
        // Body and weapon share key times: wind-up until 0.12 s, strike at 0.25 s, then back to
        // rest.
        s.Animation("Attack", 0.45f)
            .Key("weapon", "rotation", (0f, 0f), (0.12f, 45f), (0.25f, -95f), (0.45f, 0f))
            .Key("body", "x", (0f, 0f), (0.12f, -0.05f * k), (0.25f, 0.12f * k), (0.45f, 0f))
            .Key("body", "rotation", (0f, 0f), (0.12f, 5f), (0.25f, -8f), (0.45f, 0f));
        // The shadow is left out of the tint, and the flash is over by 0.25 s, before the body has
        // settled.
        s.Animation("Hit", 0.4f)
            .Key(["body", "head", "weapon"], "tint", (0f, 0f), (0.06f, 1f), (0.25f, 0f), (0.4f, 0f))
            .Key("body", "x", (0f, 0f), (0.06f, -0.12f * k), (0.4f, 0f))
            .Key("body", "y", (0f, bodyY), (0.1f, bodyY + (0.05f * k)), (0.4f, bodyY));
    }
}
