/*
 * Assembles a monster from pictures hung on one empty carrier part and gives it its animations.
 * Build paints the body first, because the eye position that MonsterBodies.Paint returns decides
 * where the eyes go, then adds shadow, carrier, wings, body, eyes and crown. AddAnimations runs
 * last, since it looks the finished parts up by name. Canvas pixels become skeleton units by
 * dividing by 100, and canvas y, which runs down, is flipped.
 */
using ArtGen.Drawing;
using ArtGen.Skeletons;

namespace ArtGen.Creatures;

/// <summary>A monster's board figure with Idle, Attack, Hit and End.</summary>
public static class MonsterSkeleton
{
    /// <summary>
    /// Height of the ground line in skeleton units. HeroSkeleton scales the same value, so both
    /// stand on one line.
    /// </summary>
    public const float Ground = -0.55f;

    private const string Core = "core";

    public static SkeletonDef Build(string name, MonsterLook look, float hitSeconds)
    {
        // Type 1 gets horns and golden eyes, 2 the larger canvas and a crown, 3 the veil; other
        // types stay plain.
        var boss = look.MonsterType == 2;
        var size = boss ? 128 : 110;
        var body = new Canvas(size, size);
        var (ex, ey, spacing, eyeSize) = MonsterBodies.Paint(body, look.Kind, look.Hue);
        if (look.MonsterType == 1)
        {
            // The horns go onto the body's own canvas, so they take its veil and hit flash without
            // a part of their own.
            Horns(body, look.Hue);
        }

        var skeleton = new SkeletonDef(name) { Tint = Palette.Coral, SortingLayer = "Entity" };
        var shadow = new Canvas(96, 24);
        shadow.Fill(new Ellipse(48, 12, 44, 9), Palette.Ink.WithAlpha(0.3f));
        skeleton.Add(new SkeletonPart("shadow", shadow) { Y = Ground, Order = 0 });

        // The carrier holds the figure's motion; the pictures hang under it in draw order.
        skeleton.Add(new SkeletonPart(Core) { Y = Ground + 0.04f, Order = 1 });
        var veil = Rgba.White.WithAlpha(look.MonsterType == 3 ? 0.72f : 1f);
        var winged = look.Kind is MonsterKind.Bat or MonsterKind.Dragon or MonsterKind.Bird;
        if (winged)
        {
            var wing = Wings.Left(size / 2, look.Hue);
            var wingY = look.Kind == MonsterKind.Dragon ? 0.62f : 0.55f;
            // The pivots lie on the wings' inner edges, 1 for the left and 0 for the right, so
            // both flap from the body. For size 110 they sit 0.154 either side of the middle.
            skeleton.Add(new SkeletonPart("wingL", wing) { Parent = Core, PivotX = 1f, X = -size * 0.14f / 100f, Y = size * wingY / 100f, Order = 2, Color = veil });
            skeleton.Add(new SkeletonPart("wingR", Wings.Mirror(wing)) { Parent = Core, PivotX = 0f, X = size * 0.14f / 100f, Y = size * wingY / 100f, Order = 2, Color = veil });
        }

        skeleton.Add(new SkeletonPart("body", body) { Parent = Core, PivotY = 0f, Order = 3, Color = veil });
        var eyes = MonsterBodies.Eyes(spacing, eyeSize, look.Hue.Darker(0.2f), look.MonsterType == 1);
        // The body stands on its bottom edge, so height is size - ey: 110 - 60.5 gives 0.495 for a
        // slime.
        skeleton.Add(new SkeletonPart("eyes", eyes) { Parent = Core, X = (ex - (size / 2f)) / 100f, Y = (size - ey) / 100f, Order = 4, Color = veil });
        if (boss)
        {
            var crown = new Canvas(64, 48);
            MotifPainter.Paint(crown, Motif.Crown, 32, 26, 26, Palette.Gold);
            skeleton.Add(new SkeletonPart("crown", crown) { Parent = Core, PivotY = 0f, Y = size * 0.82f / 100f, Order = 5 });
        }

        AddAnimations(skeleton, winged, boss, hitSeconds);
        return skeleton;
    }

    private static void Horns(Canvas body, Rgba hue)
    {
        float w = body.Width, h = body.Height;
        var horns = new Union(
            new Polygon((w * 0.28f, h * 0.3f), (w * 0.18f, h * 0.02f), (w * 0.4f, h * 0.22f)),
            new Polygon((w * 0.72f, h * 0.3f), (w * 0.82f, h * 0.02f), (w * 0.6f, h * 0.22f)));
        body.FillOutlined(horns, Palette.Cream.Lerp(hue, 0.15f), Palette.Ink, MonsterBodies.Rim);
    }

    private static void AddAnimations(SkeletonDef skeleton, bool winged, bool boss, float hitSeconds)
    {
        // Must equal the carrier's Y in Build, because the y keys hold positions, not offsets.
        var y0 = Ground + 0.04f;
        // The carrier has no image and the shadow should not flash, so both are left out; End adds
        // the shadow back for its fade.
        var pictures = skeleton.Parts.Where(p => p.Image is not null && p.Name != "shadow").Select(p => p.Name).ToList();
        var idle = skeleton.Animation("Idle", 1.2f)
            .Key(Core, "scaleY", (0f, 1f), (0.6f, 0.94f), (1.2f, 1f))
            .Key(Core, "scaleX", (0f, 1f), (0.6f, 1.04f), (1.2f, 1f))
            .Key("eyes", "scaleY", (0f, 1f), (0.9f, 1f), (0.96f, 0.1f), (1.02f, 1f), (1.2f, 1f))
            .Key("shadow", "scaleX", (0f, 1f), (0.6f, 1.05f), (1.2f, 1f));
        if (winged)
        {
            idle.Key("wingL", "rotation", (0f, 0f), (0.3f, -22f), (0.6f, 0f), (0.9f, -22f), (1.2f, 0f))
                .Key("wingR", "rotation", (0f, 0f), (0.3f, 22f), (0.6f, 0f), (0.9f, 22f), (1.2f, 0f));
        }

        if (boss)
        {
            // First throws when there is no crown, so boss must match the flag Build used to add
            // it.
            var crownY = skeleton.Parts.First(p => p.Name == "crown").Y;
            idle.Key("crown", "y", (0f, crownY), (0.6f, crownY + 0.04f), (1.2f, crownY));
        }

        skeleton.Animation("Attack", 0.5f)
            .Key(Core, "y", (0f, y0), (0.15f, y0 + 0.2f), (0.3f, y0 - 0.06f), (0.5f, y0))
            .Key(Core, "scaleX", (0f, 1f), (0.15f, 0.9f), (0.3f, 1.18f), (0.5f, 1f))
            .Key(Core, "scaleY", (0f, 1f), (0.15f, 1.12f), (0.3f, 0.86f), (0.5f, 1f));

        // Key times are fractions of the length, so they stay in order for any positive value. At
        // 0.4 s the flash peaks at 0.06 s and is gone at 0.24 s.
        var t = hitSeconds;
        skeleton.Animation("Hit", t)
            .Key(pictures, "tint", (0f, 0f), (t * 0.15f, 1f), (t * 0.6f, 0f), (t, 0f))
            .Key(Core, "x", (0f, 0f), (t * 0.15f, 0.07f), (t * 0.35f, -0.06f), (t * 0.55f, 0.03f), (t * 0.75f, 0f), (t, 0f))
            .Key("eyes", "scaleY", (0f, 1f), (t * 0.1f, 0.2f), (t * 0.7f, 0.2f), (t, 1f));

        // Unlike the others, this one does not return to rest: the figure ends at zero size and
        // fully faded.
        skeleton.Animation("End", 0.5f)
            .Key(Core, "scaleX", (0f, 1f), (0.15f, 1.2f), (0.5f, 0f))
            .Key(Core, "scaleY", (0f, 1f), (0.15f, 0.8f), (0.5f, 0f))
            .Key(pictures.Append("shadow"), "alpha", (0f, 1f), (0.5f, 0f));
    }
}
