/*
 * Draws a skeleton in one pass over its poses. A part's matrix is built from its pose, joined to
 * its parent's and kept in world; its corners then go through that matrix and the caller's map to
 * reach the renderer as a quad. The world buffer is overwritten by each Draw, so one painter must
 * not run two draws at once.
 */
using System.Numerics;
using Engine.Effects;
using Engine.Rendering;

namespace Engine.Skeletons;

/// <summary>Draws a skeleton's parts in order, each through its parents' transforms; buffers are reused.</summary>
public sealed class SkeletonPainter
{
    private Matrix3x2[] world = [];

    public void Draw<TMap>(IRenderer renderer, Skeleton skeleton, Color tint, Material? material, in TMap map)
        where TMap : struct, IPointMapper
    {
        var parts = skeleton.Data.Parts;
        var poses = skeleton.Poses;
        if (world.Length < poses.Length)
        {
            world = new Matrix3x2[poses.Length];
        }

        for (var i = 0; i < poses.Length; i++)
        {
            ref readonly var pose = ref poses[i];
            // Matrices apply left to right: scale, rotate, move. With scale 2, 90 degrees and
            // position (5, 0), the point (1, 0) becomes (2, 0), then (0, 2), then (5, 2).
            var local = Matrix3x2.CreateScale(pose.Scale) * Matrix3x2.CreateRotation(pose.Rotation * (MathF.PI / 180f)) * Matrix3x2.CreateTranslation(pose.Position);
            var parent = parts[i].Parent;
            // The parent's matrix is ready only if its index is lower; any other parent value
            // makes the part a root.
            world[i] = parent >= 0 && parent < i ? local * world[parent] : local;
            var color = pose.Color * tint;
            // Tested after world[i] is set, so children of an invisible part still find its
            // matrix.
            if (color.A <= 0f)
            {
                continue;
            }

            var sprite = pose.Sprite >= 0 && pose.Sprite < skeleton.Data.Sprites.Count ? skeleton.Data.Sprites[pose.Sprite] : null;
            var size = parts[i].Size;
            if (sprite is not null)
            {
                var s = size ?? sprite.WorldSize;
                var quad = Corners(world[i], s, sprite.Pivot, map);
                renderer.DrawQuad(sprite.Texture, sprite.Rect, quad, color, material);
            }
            else if (size is { } box)
            {
                // A box goes through the material too (greyed or shaded skeletons), on a white pixel.
                var quad = Corners(world[i], box, new Vector2(0.5f, 0.5f), map);
                if (material is null)
                {
                    renderer.FillQuad(quad, color);
                }
                else
                {
                    renderer.DrawQuad(ShaderGraphic.White, new RectF(0f, 0f, 1f, 1f), quad, color, material);
                }
            }
        }
    }

    private static Quad Corners<TMap>(in Matrix3x2 m, Vector2 size, Vector2 pivot, in TMap map)
        where TMap : struct, IPointMapper
    {
        // The pivot is a fraction of the size and lands on the part's origin: size (2, 4) with
        // pivot (0.5, 0) spans -1 to 1 across and 0 to 4 up.
        var left = -pivot.X * size.X;
        var bottom = -pivot.Y * size.Y;
        var right = left + size.X;
        var top = bottom + size.Y;
        return new Quad(
            map.Map(Vector2.Transform(new Vector2(left, top), m)),
            map.Map(Vector2.Transform(new Vector2(right, top), m)),
            map.Map(Vector2.Transform(new Vector2(right, bottom), m)),
            map.Map(Vector2.Transform(new Vector2(left, bottom), m)));
    }
}
