/*
 * Turns a style, a colour and a length into a skeleton: Build adds sprites from EffectSprites as
 * parts, then keys their motion on an "Idle" animation. Most key times are fractions of idle, so
 * an effect stretches with its length. EffectAssets calls Build for the effects the tables name,
 * and FixedEffects calls Burst directly to put the same burst into a skeleton of its own. Keys
 * find their part by name, so the two strings must match.
 */
using ArtGen.Drawing;
using ArtGen.Skeletons;

namespace ArtGen.Effects;

/// <summary>Effect skeletons: an "Idle" of a set length (some also "Attack"), drawn in the skill's colour.</summary>
public static class EffectSkeleton
{
    /// <summary>Five squares of 1.46 units: a row or column strike covers the board.</summary>
    public const float BoardSpan = 7.3f;

    /// <summary>
    /// The idle length is in seconds and becomes the last key time of "Idle". SortingLayer is left
    /// at its default here, while the builders in FixedEffects mostly choose one.
    /// </summary>
    public static SkeletonDef Build(string name, EffectStyle style, Rgba color, float idle)
    {
        var s = new SkeletonDef(name) { Tint = Palette.Cream };
        switch (style)
        {
            case EffectStyle.Slash:
                s.Add(new SkeletonPart("arc", EffectSprites.Arc(150, color)) { Order = 1 });
                s.Add(new SkeletonPart("flash", EffectSprites.Glow(120, color)) { Order = 0 });
                // The arc turns 90 degrees in the first half and only 20 in the second, so the cut
                // starts fast and settles while it fades.
                s.Animation("Idle", idle)
                    .Key("arc", "rotation", (0f, 50f), (idle * 0.5f, -40f), (idle, -60f))
                    .Key("arc", "alpha", (0f, 0f), (idle * 0.15f, 1f), (idle * 0.6f, 1f), (idle, 0f))
                    .Key("flash", "scaleX", (0f, 0.3f), (idle * 0.4f, 1.2f), (idle, 1.4f))
                    .Key("flash", "scaleY", (0f, 0.3f), (idle * 0.4f, 1.2f), (idle, 1.4f))
                    .Key("flash", "alpha", (0f, 1f), (idle, 0f));
                break;
            case EffectStyle.Heal:
                s.Add(new SkeletonPart("glow", EffectSprites.Glow(140, color)) { Order = 0 });
                // The animation is kept in a variable because the loop below adds keys for each
                // plus to it.
                var heal = s.Animation("Idle", idle).Key("glow", "alpha", (0f, 0f), (idle * 0.3f, 0.9f), (idle, 0f));
                for (var i = 0; i < 4; i++)
                {
                    var part = "plus" + i;
                    // Each plus waits 12% of idle longer than the one before: with idle 0.8 they
                    // leave at 0, 0.096, 0.192 and 0.288 seconds. For the last one, start + 0.05
                    // must stay below idle * 0.8 to keep its alpha keys in time order, which holds
                    // for an idle above about 0.114.
                    var start = idle * 0.12f * i;
                    // Subtracting 1.5 centres the row of four: X is -0.33, -0.11, 0.11 and 0.33.
                    s.Add(new SkeletonPart(part, EffectSprites.Emblem(40, Motif.Plus, color.Lighter(0.2f))) { X = (i - 1.5f) * 0.22f, Y = -0.3f, Order = 1 + i });
                    // A repeated -0.3 at start holds the plus still until its turn. Later ones
                    // stop lower, at 0.55, 0.45, 0.35 and 0.25, so the column stays staggered.
                    heal.Key(part, "y", (0f, -0.3f), (start, -0.3f), (idle, 0.55f - (0.1f * i)))
                        .Key(part, "alpha", (0f, 0f), (start + 0.05f, 1f), (idle * 0.8f, 1f), (idle, 0f));
                }

                break;
            case EffectStyle.Bolt:
                s.Add(new SkeletonPart("glow", EffectSprites.Glow(150, color)) { Order = 0 });
                // PivotY 0 puts the part's origin on the sprite's lower edge, so the y keys say
                // where the bottom of the bolt is: it drops from 1.6 to -0.4 in the first quarter.
                s.Add(new SkeletonPart("bolt", EffectSprites.Emblem(120, Motif.Bolt, color.Lighter(0.3f))) { PivotY = 0f, Y = -0.4f, Order = 1 });
                s.Animation("Idle", idle)
                    .Key("bolt", "y", (0f, 1.6f), (idle * 0.25f, -0.4f), (idle, -0.4f))
                    .Key("bolt", "alpha", (0f, 1f), (idle * 0.7f, 1f), (idle, 0f))
                    .Key("glow", "alpha", (0f, 0f), (idle * 0.25f, 1f), (idle, 0f))
                    .Key("glow", "scaleX", (0f, 0.5f), (idle * 0.3f, 1.3f), (idle, 1.5f))
                    .Key("glow", "scaleY", (0f, 0.5f), (idle * 0.3f, 1.3f), (idle, 1.5f));
                break;
            case EffectStyle.RowBeam:
            case EffectStyle.ColumnBeam:
                var row = style == EffectStyle.RowBeam;
                // The sprite is made as long as the board in pixels, so the beam needs no scaling
                // along its length. The cast drops any fraction of a pixel.
                var length = (int)(BoardSpan * SkeletonDef.PixelsPerUnit);
                s.Add(new SkeletonPart("beam", row ? EffectSprites.Beam(length, 110, color) : EffectSprites.Beam(110, length, color)) { Order = 0 });
                // Only the thin axis is animated. The beam opens and closes in thickness while its
                // length keeps covering the board.
                var across = row ? "scaleY" : "scaleX";
                s.Animation("Idle", idle)
                    .Key("beam", across, (0f, 0.1f), (idle * 0.2f, 1.1f), (idle * 0.8f, 0.9f), (idle, 0f))
                    .Key("beam", "alpha", (0f, 0.4f), (idle * 0.2f, 1f), (idle, 0.3f));
                break;
            case EffectStyle.Surround:
                s.Add(new SkeletonPart("ring", EffectSprites.Ring(220, color, 14f)) { ScaleX = 2f, ScaleY = 2f, Order = 0 });
                // Transparent at rest and not keyed in "Idle", so the flash shows up only when
                // "Attack" plays.
                s.Add(new SkeletonPart("flash", EffectSprites.Glow(220, color)) { ScaleX = 2f, ScaleY = 2f, Order = 1, Color = Rgba.White.WithAlpha(0f) });
                s.Animation("Idle", idle)
                    .Key("ring", "alpha", (0f, 0.2f), (idle * 0.5f, 0.8f), (idle, 0.5f))
                    .Key("ring", "rotation", (0f, 0f), (idle, -90f));
                // This animation lasts 0.5 seconds whatever idle is. Its scale keys start at 2,
                // the scale the parts are given above, so the ring does not jump when the attack
                // begins.
                s.Animation("Attack", 0.5f)
                    .Key("ring", "scaleX", (0f, 2f), (0.2f, 2.4f), (0.5f, 2.6f))
                    .Key("ring", "scaleY", (0f, 2f), (0.2f, 2.4f), (0.5f, 2.6f))
                    .Key("ring", "alpha", (0f, 1f), (0.5f, 0f))
                    .Key("flash", "alpha", (0f, 0f), (0.1f, 1f), (0.5f, 0f));
                break;
            case EffectStyle.Warning:
                s.Add(new SkeletonPart("mark", EffectSprites.Emblem(140, Motif.Target, color)) { Order = 0 });
                s.Add(new SkeletonPart("bolt", EffectSprites.Emblem(120, Motif.Bolt, color.Lighter(0.3f))) { PivotY = 0f, Y = 2f, Order = 1 });
                // The blow lands 0.15 seconds before the end, leaving that time for the fade. With
                // idle 0.8 it lands at 0.65. Idle must be above 0.35, or the mark's key at half of
                // strike would fall before its key at 0.1.
                var strike = idle - 0.15f;
                // The mark shrinks toward the blow and then bursts outward. The bolt waits at
                // height 2 until 0.1 seconds before it, then falls 2.3 units in that tenth.
                s.Animation("Idle", idle)
                    .Key("mark", "alpha", (0f, 0f), (0.1f, 0.8f), (strike * 0.5f, 0.4f), (strike, 1f), (idle, 0f))
                    .Key("mark", "scaleX", (0f, 1.2f), (strike, 0.8f), (idle, 1.3f))
                    .Key("mark", "scaleY", (0f, 1.2f), (strike, 0.8f), (idle, 1.3f))
                    .Key("bolt", "y", (0f, 2f), (strike - 0.1f, 2f), (strike, -0.3f), (idle, -0.3f))
                    .Key("bolt", "alpha", (0f, 0f), (strike - 0.1f, 1f), (idle, 0f));
                break;
            case EffectStyle.Orb:
                s.Add(new SkeletonPart("trail", EffectSprites.Glow(150, color)) { Order = 0 });
                s.Add(new SkeletonPart("orb", EffectSprites.Emblem(80, Motif.Swirl, color)) { Order = 1 });
                // A full turn and scales that end where they began let the orb repeat without a
                // jump while it travels.
                s.Animation("Idle", idle)
                    .Key("orb", "rotation", (0f, 0f), (idle, -360f))
                    .Key("trail", "scaleX", (0f, 0.9f), (idle * 0.5f, 1.15f), (idle, 0.9f))
                    .Key("trail", "scaleY", (0f, 0.9f), (idle * 0.5f, 1.15f), (idle, 0.9f));
                break;
            case EffectStyle.Wave:
                s.Add(new SkeletonPart("wave", EffectSprites.Beam(700, 140, color)) { Order = 0 });
                s.Add(new SkeletonPart("crest", EffectSprites.Beam(680, 40, Palette.Cream)) { Y = 0.35f, Order = 1 });
                // First and last keys are equal, so the wave can loop for as long as it sweeps.
                s.Animation("Idle", idle)
                    .Key("wave", "scaleY", (0f, 0.9f), (idle * 0.5f, 1.1f), (idle, 0.9f))
                    .Key("crest", "y", (0f, 0.35f), (idle * 0.5f, 0.45f), (idle, 0.35f));
                break;
            default:
                // Also catches a value the enum does not define, so Build returns a drawn skeleton
                // for it.
                Burst(s, color, idle);
                break;
        }

        return s;
    }

    /// <summary>
    /// Adds to the skeleton it is given instead of making one. StarPop relies on this "Idle" being
    /// the first animation added, and on the orders used here ending at 2, so that its star lies on
    /// top.
    /// </summary>
    public static void Burst(SkeletonDef s, Rgba color, float idle)
    {
        s.Add(new SkeletonPart("flash", EffectSprites.Glow(150, color)) { Order = 0 });
        s.Add(new SkeletonPart("ring", EffectSprites.Ring(150, color, 8f)) { Order = 1 });
        var animation = s.Animation("Idle", idle)
            .Key("flash", "scaleX", (0f, 0.3f), (idle * 0.3f, 1.1f), (idle, 1.2f))
            .Key("flash", "scaleY", (0f, 0.3f), (idle * 0.3f, 1.1f), (idle, 1.2f))
            .Key("flash", "alpha", (0f, 1f), (idle, 0f))
            .Key("ring", "scaleX", (0f, 0.2f), (idle, 1.5f))
            .Key("ring", "scaleY", (0f, 0.2f), (idle, 1.5f))
            .Key("ring", "alpha", (0f, 1f), (idle, 0f));
        for (var i = 0; i < 6; i++)
        {
            // Six sparks stand 60 degrees apart and fly 0.75 units out: spark 1 ends at about
            // (0.375, 0.65).
            var angle = i * MathF.PI / 3f;
            s.Add(new SkeletonPart("spark" + i, EffectSprites.Spark(36, color)) { Order = 2 });
            animation.Key("spark" + i, "x", (0f, 0f), (idle, 0.75f * MathF.Cos(angle)))
                .Key("spark" + i, "y", (0f, 0f), (idle, 0.75f * MathF.Sin(angle)))
                .Key("spark" + i, "alpha", (0f, 1f), (idle * 0.7f, 1f), (idle, 0f));
        }
    }
}
