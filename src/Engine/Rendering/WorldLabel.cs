using System.Numerics;

namespace Engine.Rendering;

/// <summary>A line of text in the world, centred on its object; <see cref="Size"/> is its height in units.</summary>
public sealed class WorldLabel : Renderer
{
    public string Text { get; set; } = "";

    public float Size { get; set; } = 0.5f;

    public Color Color { get; set; } = Color.White;

    public override void Draw(DrawContext context)
    {
        if (Text.Length == 0 || Color.A <= 0f)
        {
            return;
        }

        var scale = Transform.LossyScale;
        var pixelSize = Size * MathF.Abs(scale.Y) * context.PixelsPerUnit;
        if (pixelSize < 1f)
        {
            return;
        }

        var centre = context.WorldToScreen(Transform.Position);
        var width = TextMetrics.Width(Text, pixelSize);
        context.Renderer.DrawText(Text, new Vector2(centre.X - (width * 0.5f), centre.Y - (pixelSize * 0.5f)), pixelSize, Color);
    }
}
