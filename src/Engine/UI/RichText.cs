/*
 * Turns label markup into runs of text with a colour each, or into plain text. Parse scans once
 * from left to right and asks TryTag at each '<' whether a known tag starts there; Strip joins the
 * pieces Parse returns, so both treat the same tags as markup. The only shared state is the
 * read-only use of the colour table, and a null colour means that no colour tag applies.
 */
using System.Text;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// The markup labels understand: &lt;color=#rrggbb[aa]&gt; or a colour name, &lt;b&gt;, &lt;i&gt; and
/// &lt;size=n&gt; (accepted and drawn plainly). Anything else stays as text.
/// </summary>
public static class RichText
{
    /// <summary>
    /// Ignores case because TryTag lowercases the tag's name but not its value.
    /// </summary>
    private static readonly Dictionary<string, Color> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["red"] = new Color(1f, 0f, 0f),
        ["green"] = new Color(0f, 0.5f, 0f),
        ["lime"] = new Color(0f, 1f, 0f),
        ["blue"] = new Color(0f, 0f, 1f),
        ["yellow"] = new Color(1f, 0.92f, 0.016f),
        ["white"] = Color.White,
        ["black"] = Color.Black,
        ["orange"] = new Color(1f, 0.65f, 0f),
        ["grey"] = new Color(0.5f, 0.5f, 0.5f),
        ["gray"] = new Color(0.5f, 0.5f, 0.5f),
    };

    /// <summary>Splits text into pieces of one colour with the tags removed.</summary>
    public static List<(string Text, Color? Color)> Parse(string text, bool rich)
    {
        var result = new List<(string, Color?)>();
        if (!rich || text.IndexOf('<') < 0)
        {
            result.Add((text, null));
            return result;
        }

        // Holds the colour to return to at each closer, so tags nest: "a<color=red>b</color>c"
        // gives "a" with null, "b" in red and "c" with null.
        var colours = new Stack<Color?>();
        Color? current = null;
        var sb = new StringBuilder();
        var i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<' && TryTag(text, i, out var length, out var kind, out var value))
            {
                if (kind is "color" or "/color")
                {
                    if (sb.Length > 0)
                    {
                        result.Add((sb.ToString(), current));
                        sb.Clear();
                    }

                    if (kind == "color")
                    {
                        colours.Push(current);
                        // An unknown colour keeps the enclosing one. The push above still happens,
                        // so the matching closer pops its own entry.
                        current = ParseColor(value) ?? current;
                    }
                    else
                    {
                        // A closer with no opener falls back to null.
                        current = colours.Count > 0 ? colours.Pop() : null;
                    }
                }

                // Other known tags are skipped without ending the current piece.
                i += length;
                continue;
            }

            sb.Append(text[i]);
            i++;
        }

        // Text made only of tags still yields one empty piece, so the list has at least one entry.
        if (sb.Length > 0 || result.Count == 0)
        {
            result.Add((sb.ToString(), current));
        }

        return result;
    }

    /// <summary>The text without the tags this markup knows.</summary>
    public static string Strip(string text)
    {
        if (text.IndexOf('<') < 0)
        {
            return text;
        }

        var sb = new StringBuilder(text.Length);
        foreach (var (piece, _) in Parse(text, true))
        {
            sb.Append(piece);
        }

        return sb.ToString();
    }

    /// <summary>Recognises a known tag at <paramref name="start"/>: its length, name ("/color" for a closer) and value.</summary>
    public static bool TryTag(string text, int start, out int length, out string kind, out string value)
    {
        length = 0;
        kind = "";
        value = "";
        // Takes the first '>' after start, even past another '<'. In "a < b <b>" the first '<'
        // yields the name " b <b", which is unknown, so it stays text and the scan finds the real
        // tag later.
        var end = text.IndexOf('>', start + 1);
        if (end < 0)
        {
            return false;
        }

        var body = text.AsSpan(start + 1, end - start - 1);
        var eq = body.IndexOf('=');
        var name = (eq < 0 ? body : body[..eq]).ToString().ToLowerInvariant();
        if (name is not ("color" or "/color" or "b" or "/b" or "i" or "/i" or "size" or "/size" or "sprite"))
        {
            return false;
        }

        kind = name;
        // Quotes and spaces around the value are dropped, so color="red" and color=red are equal.
        value = eq < 0 ? "" : body[(eq + 1)..].ToString().Trim('"', '\'', ' ');
        length = end - start + 1;
        return true;
    }

    /// <summary>
    /// Null means the name is not in the table; the caller decides what to use then.
    /// </summary>
    private static Color? ParseColor(string value) =>
        value.StartsWith('#') ? Color.FromHex(value) : Named.TryGetValue(value, out var c) ? c : null;
}
