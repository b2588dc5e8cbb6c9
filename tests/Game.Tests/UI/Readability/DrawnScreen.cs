using System.Numerics;
using Engine.Rendering;
using Engine.UI;
using Game.Tests.Art;

namespace Game.Tests.UI.Readability;

/// <summary>
/// A renderer that keeps every quad and text of a frame in order, so a test can work out the colour the
/// window would show at a point under any text: quads are composited there from the first one up, with
/// their textures' pixels decoded from the shipped PNGs.
/// </summary>
internal sealed class DrawnScreen : IRenderer
{
    private static readonly Dictionary<string, (int Width, int Height, byte[] Rgba)> Pixels = [];
    private readonly Stack<RectF> clips = new();

    public List<DrawnOp> Ops { get; } = [];

    public void Clear()
    {
        Ops.Clear();
        clips.Clear();
    }

    public void DrawQuad(Texture texture, RectF source, in Quad corners, Color tint, Material? material) =>
        Ops.Add(new DrawnOp(corners, Clip, tint, texture, source, UiMaterials.IsGrey(material), null, 0f));

    public void FillQuad(in Quad corners, Color color) => Ops.Add(new DrawnOp(corners, Clip, color, null, default, false, null, 0f));

    public void DrawText(string text, Vector2 position, float pixelSize, Color color)
    {
        var width = TextMetrics.Width(text, pixelSize);
        var box = new RectF(position.X, position.Y, width, pixelSize);
        Ops.Add(new DrawnOp(Quad.FromRect(box), Clip, color, null, default, false, text, pixelSize));
    }

    public void PushClip(RectF screenRect)
    {
        var r = screenRect;
        if (clips.TryPeek(out var outer))
        {
            var x = MathF.Max(r.X, outer.X);
            var y = MathF.Max(r.Y, outer.Y);
            r = new RectF(x, y, MathF.Max(0f, MathF.Min(r.Right, outer.Right) - x), MathF.Max(0f, MathF.Min(r.Bottom, outer.Bottom) - y));
        }

        clips.Push(r);
    }

    public void PopClip() => clips.TryPop(out _);

    /// <summary>
    /// What the window shows where nothing is drawn: the first maze's background, stretched over the
    /// screen as the main scene's camera shows it.
    /// </summary>
    public Texture? Ground { get; set; }

    /// <summary>The colour shown at the point once the ops before <paramref name="before"/> are drawn over the ground.</summary>
    public Color ColourAt(Vector2 p, int before, Color ground)
    {
        var c = Ground is { } g ? Texel(g, p.X * g.Width / Screen.ReferenceWidth, p.Y * g.Height / Screen.ReferenceHeight) : ground;
        for (var i = 0; i < before; i++)
        {
            if (Ops[i].Text is null && Cover(Ops[i], p) is { } src && src.A > 0f)
            {
                c = Over(src, c);
            }
        }

        return c;
    }

    /// <summary>The colour an op puts at the point (texel times tint), or null outside it.</summary>
    public static Color? Cover(DrawnOp op, Vector2 p)
    {
        if (op.Clip is { } clip && !clip.Contains(p.X, p.Y))
        {
            return null;
        }

        if (!Inside(op.Corners, p, out var u, out var v))
        {
            return null;
        }

        if (op.Texture is null)
        {
            return op.Colour;
        }

        var texel = Texel(op.Texture, op.Source.X + (u * op.Source.Width), op.Source.Y + (v * op.Source.Height));
        var c = texel * op.Colour;
        return op.Grey ? UiMaterials.ToGrey(c) : c;
    }

    public static Color Over(Color src, Color dst)
    {
        var a = src.A;
        return new Color((src.R * a) + (dst.R * (1f - a)), (src.G * a) + (dst.G * (1f - a)), (src.B * a) + (dst.B * (1f - a)), 1f);
    }

    private RectF? Clip => clips.TryPeek(out var r) ? r : null;

    /// <summary>The point in the quad's own 0..1 coordinates (an affine quad: any rotation, scale or flip).</summary>
    private static bool Inside(in Quad q, Vector2 p, out float u, out float v)
    {
        var e1 = q.TopRight - q.TopLeft;
        var e2 = q.BottomLeft - q.TopLeft;
        var d = p - q.TopLeft;
        var det = (e1.X * e2.Y) - (e1.Y * e2.X);
        u = v = 0f;
        if (MathF.Abs(det) < 1e-6f)
        {
            return false;
        }

        u = ((d.X * e2.Y) - (d.Y * e2.X)) / det;
        v = ((e1.X * d.Y) - (e1.Y * d.X)) / det;
        return u is >= 0f and < 1f && v is >= 0f and < 1f;
    }

    private static Color Texel(Texture texture, float x, float y)
    {
        if (!Pixels.TryGetValue(texture.Path, out var image))
        {
            image = File.Exists(texture.Path) ? PngPixels.Decode(File.ReadAllBytes(texture.Path)) : (0, 0, []);
            Pixels[texture.Path] = image;
        }

        if (image.Width == 0)
        {
            return Color.White;
        }

        var px = Math.Clamp((int)x, 0, image.Width - 1);
        var py = Math.Clamp((int)y, 0, image.Height - 1);
        var at = ((py * image.Width) + px) * 4;
        return Color.FromBytes(image.Rgba[at], image.Rgba[at + 1], image.Rgba[at + 2], image.Rgba[at + 3]);
    }
}

/// <summary>One thing drawn: a quad (solid or textured) or a line of text in its box.</summary>
internal readonly record struct DrawnOp(Quad Corners, RectF? Clip, Color Colour, Texture? Texture, RectF Source, bool Grey, string? Text, float PixelSize)
{
    public RectF Bounds => Corners.Bounds;
}
