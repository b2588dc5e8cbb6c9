/*
 * Turns a sprite into a screen quad: it lays out a rectangle around the pivot in local units,
 * moves the corners through the transform and the context's screen mapping, and hands them to the
 * backend.
 */
using System.Numerics;

namespace Engine.Rendering;

/// <summary>Draws a sprite at its object's transform; a Y half-turn mirrors it like any other rotation.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public Material? Material { get; set; }

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>A drawing size in units that overrides the sprite's own (stretched backgrounds).</summary>
    public Vector2? Size { get; set; }

    public override void Draw(DrawContext context)
    {
        var sprite = Sprite;
        if (sprite is null || Color.A <= 0f)
        {
            return;
        }

        var size = Size ?? sprite.WorldSize;
        // The pivot is a share of the size, so it holds for an overriding Size too: width 4 and
        // pivot X 0.25 give left -1 and right 3.
        var left = -sprite.Pivot.X * size.X;
        var bottom = -sprite.Pivot.Y * size.Y;
        var right = left + size.X;
        var top = bottom + size.Y;
        // Swapping the edges mirrors the image inside the same rectangle, so an off-centre pivot
        // does not shift the area covered.
        if (FlipX)
        {
            (left, right) = (right, left);
        }

        if (FlipY)
        {
            (top, bottom) = (bottom, top);
        }

        var m = Transform.LocalToWorld;
        var quad = new Quad(
            context.WorldToScreen(Vector3.Transform(new Vector3(left, top, 0), m)),
            context.WorldToScreen(Vector3.Transform(new Vector3(right, top, 0), m)),
            context.WorldToScreen(Vector3.Transform(new Vector3(right, bottom, 0), m)),
            context.WorldToScreen(Vector3.Transform(new Vector3(left, bottom, 0), m)));
        context.Renderer.DrawQuad(sprite.Texture, sprite.Rect, quad, Color, Material);
    }
}
