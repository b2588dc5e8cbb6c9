/*
 * Draws a number as a centred row of sprite glyphs. SetNumberText rewrites the known characters as
 * "<sprite=N>" tags and stores the result in Text. Draw lets Refresh parse Text into pieces when
 * it differs from the string parsed last, measures the whole row, then draws it piece by piece
 * from the left. Text set directly skips the tagging, so bare digits in it get no tags.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Engine.Assets;
using Engine.Rendering;
using Engine.UI;

namespace Game.Board;

/// <summary>
/// A world number drawn with sprite glyphs: '0'..'9' are glyphs 0..9, '+' 10, '-' 11, 'k' 12, '%' 13;
/// any other character stays plain text. Centred on its object.
/// </summary>
public sealed class TextNumberFont : Renderer
{
    public const string GlyphAtlas = "Atlases/HurtNumber";
    /// <summary>
    /// A character's position here is its glyph index, in the tags and in the sheet built from
    /// GlyphNames alike, so the order must match any Sheet set from outside.
    /// </summary>
    private const string Glyphs = "0123456789+-k%";
    private static readonly string[] GlyphNames = [.. Glyphs.Select(c => c.ToString())];

    private readonly List<SpriteTextPiece> pieces = [];
    private string? parsed;

    public string Text { get; set; } = "";

    /// <summary>Glyph height in world units.</summary>
    public float Size { get; set; } = 0.5f;

    public Color Color { get; set; } = Color.White;

    /// <summary>The 14 glyphs; the "HurtNumber" atlas when none is set.</summary>
    public SpriteSheet? Sheet { get; set; }

    public static string GetNumberStr(string text)
    {
        var builder = new StringBuilder();
        foreach (var c in text)
        {
            builder.Append(GetCharSprite(c));
        }

        return builder.ToString();
    }

    public void SetNumberText(string text) => Text = GetNumberStr(text);

    public override void Draw(DrawContext context)
    {
        if (Text.Length == 0 || Color.A <= 0f)
        {
            return;
        }

        Refresh();
        // After a failed load Sheet stays null and the next draw tries again; meanwhile glyph
        // pieces take no width and are skipped, while plain text still draws.
        var sheet = Sheet ??= LoadSheet();
        var ppu = context.PixelsPerUnit * MathF.Abs(Transform.LossyScale.Y);
        var height = Size * ppu;
        var width = 0f;
        for (var i = 0; i < pieces.Count; i++)
        {
            width += PieceWidth(pieces[i], sheet, height);
        }

        var centre = context.WorldToScreen(Transform.Position);
        var x = centre.X - (width * 0.5f);
        var top = centre.Y - (height * 0.5f);
        for (var i = 0; i < pieces.Count; i++)
        {
            var piece = pieces[i];
            var w = PieceWidth(piece, sheet, height);
            if (!piece.IsGlyph)
            {
                context.Renderer.DrawText(piece.Text, new Vector2(x, top), height, Color);
            }
            else if (sheet?[piece.Glyph] is { } glyph)
            {
                context.Renderer.DrawQuad(glyph.Texture, glyph.Rect, Quad.FromRect(new RectF(x, top, w, height)), Color, null);
            }

            x += w;
        }
    }

    private static SpriteSheet? LoadSheet() =>
        Resources.LoadAtlas(GlyphAtlas) is { } atlas ? SpriteSheet.FromAtlas(atlas, GlyphNames) : null;

    private static float PieceWidth(SpriteTextPiece piece, SpriteSheet? sheet, float height)
    {
        if (!piece.IsGlyph)
        {
            return TextMetrics.Width(piece.Text, height);
        }

        var glyph = sheet?[piece.Glyph];
        // Keeps the glyph's proportions: a 20 by 40 rect at height 50 is 50 * 20 / 40 = 25 wide. A
        // flat rect gives 0 instead of a division by zero.
        return glyph is null || glyph.Rect.Height <= 0f ? 0f : height * glyph.Rect.Width / glyph.Rect.Height;
    }

    private static string GetCharSprite(char c)
    {
        var index = Glyphs.IndexOf(c, StringComparison.Ordinal);
        // For example, "7k" becomes "<sprite=7><sprite=12>", while 'x' passes through unchanged.
        return index < 0 ? c.ToString() : "<sprite=" + index.ToString(CultureInfo.InvariantCulture) + ">";
    }

    private void Refresh()
    {
        if (!string.Equals(parsed, Text, StringComparison.Ordinal))
        {
            parsed = Text;
            pieces.Clear();
            pieces.AddRange(SpriteTextPiece.Parse(Text));
        }
    }
}
