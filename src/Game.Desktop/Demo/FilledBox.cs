/*
 * Draws an axis-aligned rectangle in one colour, sized in world units by the object's scale;
 * rotation is not applied.
 */
using System.Numerics;
using Engine.Rendering;

namespace Game.Desktop.Demo;

/// <summary>A filled rectangle of <see cref="Size"/> units centred on its object.</summary>
public sealed class FilledBox : Renderer
{
    public Color Color { get; set; } = Color.White;

    public Vector2 Size { get; set; } = Vector2.One;

    public override void Draw(DrawContext context)
    {
        var p = Transform.Position;
        var s = Transform.LossyScale;
        // Absolute scale keeps a mirrored object's size positive: size (2, 1) at scale (-1.5, 1)
        // gives half extents (1.5, 0.5).
        var half = new Vector2(Size.X * MathF.Abs(s.X), Size.Y * MathF.Abs(s.Y)) * 0.5f;
        var tl = context.WorldToScreen(new Vector3(p.X - half.X, p.Y + half.Y, 0f));
        var br = context.WorldToScreen(new Vector3(p.X + half.X, p.Y - half.Y, 0f));
        context.Renderer.FillQuad(Quad.FromRect(new RectF(tl.X, tl.Y, br.X - tl.X, br.Y - tl.Y)), Color);
    }
}
