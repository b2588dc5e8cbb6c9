/*
 * Splits tagged text into ordered pieces in one left-to-right scan, leaving tag recognition to
 * RichText.TryTag. SpriteTextLabel measures and draws the pieces in list order.
 */
namespace Engine.UI;

/// <summary>A piece of sprite-tagged text: a glyph of the sheet (index ≥ 0) or plain text.</summary>
public readonly record struct SpriteTextPiece(int Glyph, string Text)
{
    public bool IsGlyph => Glyph >= 0;

    /// <summary>Splits "&lt;sprite=1&gt;&lt;sprite=5&gt;" and plain text between tags into pieces.</summary>
    public static List<SpriteTextPiece> Parse(string text)
    {
        var pieces = new List<SpriteTextPiece>();
        var plainStart = 0;
        var i = 0;
        while (i < text.Length)
        {
            // A '<' that TryTag rejects stays in the plain run.
            if (text[i] == '<' && RichText.TryTag(text, i, out var length, out var kind, out var value))
            {
                if (i > plainStart)
                {
                    pieces.Add(new SpriteTextPiece(-1, text[plainStart..i]));
                }

                // Other recognised tags, and sprite tags without a valid non-negative index, add
                // no piece and disappear: "a<sprite=2>b" gives "a", glyph 2, "b".
                if (kind == "sprite" && int.TryParse(value, out var index) && index >= 0)
                {
                    pieces.Add(new SpriteTextPiece(index, ""));
                }

                i += length;
                plainStart = i;
                continue;
            }

            i++;
        }

        if (text.Length > plainStart)
        {
            pieces.Add(new SpriteTextPiece(-1, text[plainStart..]));
        }

        return pieces;
    }
}
