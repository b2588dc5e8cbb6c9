using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// A line in the world that draws &lt;sprite=N&gt; tags as glyphs of a sprite sheet (damage numbers on the
/// board) and any other text with the font, centred on its object. It sorts like any renderer, so a
/// sorting group above it orders it.
/// </summary>
public sealed class SpriteTextLabel : Renderer
{
    private readonly List<SpriteTextPiece> pieces = [];
    private string? parsed;

    private string text = "";

    public string Text
    {
        get => text;
        set => text = value ?? "";
    }

    public SpriteSheet? Sheet { get; set; }

    /// <summary>Glyph height in world units.</summary>
    public float Size { get; set; } = 0.5f;

    public Color Color { get; set; } = Color.White;

    /// <summary>0 starts at the object, 0.5 centres on it, 1 ends at it.</summary>
    public float Alignment { get; set; } = 0.5f;

    public IReadOnlyList<SpriteTextPiece> Pieces
    {
        get
        {
            Refresh();
            return pieces;
        }
    }

    /// <summary>The line's width in units.</summary>
    public float Width
    {
        get
        {
            Refresh();
            var w = 0f;
            for (var i = 0; i < pieces.Count; i++)
            {
                w += PieceWidth(pieces[i], Size);
            }

            return w;
        }
    }

    public override void Draw(DrawContext context)
    {
        if (Text.Length == 0 || Color.A <= 0f)
        {
            return;
        }

        var ppu = context.PixelsPerUnit * MathF.Abs(Transform.LossyScale.Y);
        var pixelSize = Size * ppu;
        if (pixelSize < 1f)
        {
            return;
        }

        var centre = context.WorldToScreen(Transform.Position);
        var x = centre.X - (Width * ppu * Alignment);
        var top = centre.Y - (pixelSize * 0.5f);
        for (var i = 0; i < pieces.Count; i++)
        {
            var piece = pieces[i];
            var w = PieceWidth(piece, Size) * ppu;
            if (piece.IsGlyph)
            {
                if (Sheet?[piece.Glyph] is { } glyph)
                {
                    var quad = Quad.FromRect(new RectF(x, top, w, pixelSize));
                    context.Renderer.DrawQuad(glyph.Texture, glyph.Rect, quad, Color, null);
                }
            }
            else
            {
                context.Renderer.DrawText(piece.Text, new Vector2(x, top), pixelSize, Color);
            }

            x += w;
        }
    }

    private float PieceWidth(SpriteTextPiece piece, float height)
    {
        if (!piece.IsGlyph)
        {
            return TextMetrics.Width(piece.Text, height);
        }

        var glyph = Sheet?[piece.Glyph];
        return glyph is null || glyph.Rect.Height <= 0f ? 0f : height * glyph.Rect.Width / glyph.Rect.Height;
    }

    private void Refresh()
    {
        if (string.Equals(parsed, Text, StringComparison.Ordinal))
        {
            return;
        }

        parsed = Text;
        pieces.Clear();
        pieces.AddRange(SpriteTextPiece.Parse(Text));
    }
}
