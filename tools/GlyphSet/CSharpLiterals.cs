using System.Globalization;
using System.Text;

namespace Tools.GlyphSet;

/// <summary>
/// Pulls the text of string and character literals out of C# source, skipping comments. Handles regular,
/// verbatim, raw and interpolated strings well enough for gathering glyphs (the code inside an
/// interpolation's braces is taken as text too, which only adds ASCII).
/// </summary>
public static class CSharpLiterals
{
    public static string Extract(string source)
    {
        var text = new StringBuilder();
        var i = 0;
        while (i < source.Length)
        {
            var c = source[i];
            if (c == '/' && At(source, i + 1) == '/')
            {
                i = source.IndexOf('\n', i) is var nl and >= 0 ? nl : source.Length;
            }
            else if (c == '/' && At(source, i + 1) == '*')
            {
                i = source.IndexOf("*/", i + 2, StringComparison.Ordinal) is var end and >= 0 ? end + 2 : source.Length;
            }
            else if (c == '"' && At(source, i + 1) == '"' && At(source, i + 2) == '"')
            {
                i = Raw(source, i, text);
                text.Append('\n');
            }
            else if (c == '"' || c == '\'')
            {
                var verbatim = i > 0 && (source[i - 1] == '@' || (source[i - 1] == '$' && i > 1 && source[i - 2] == '@'));
                i = verbatim ? Verbatim(source, i + 1, text) : Regular(source, i + 1, c, text);
                text.Append('\n');
            }
            else
            {
                i++;
            }
        }

        return text.ToString();
    }

    private static char At(string s, int i) => i < s.Length ? s[i] : '\0';

    private static int Regular(string s, int i, char quote, StringBuilder text)
    {
        while (i < s.Length && s[i] != quote && s[i] != '\n')
        {
            if (s[i] == '\\' && i + 1 < s.Length)
            {
                i = Escape(s, i + 1, text);
                continue;
            }

            text.Append(s[i++]);
        }

        return i + 1;
    }

    private static int Escape(string s, int i, StringBuilder text)
    {
        var kind = s[i];
        var digits = kind == 'u' ? 4 : kind == 'U' ? 8 : 0;
        if (digits > 0 && i + digits < s.Length
            && int.TryParse(s.AsSpan(i + 1, digits), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var cp)
            && cp is >= 0 and <= 0x10FFFF and not (>= 0xD800 and <= 0xDFFF))
        {
            text.Append(char.ConvertFromUtf32(cp));
            return i + 1 + digits;
        }

        text.Append(kind);
        return i + 1;
    }

    private static int Verbatim(string s, int i, StringBuilder text)
    {
        while (i < s.Length)
        {
            if (s[i] == '"')
            {
                if (At(s, i + 1) != '"')
                {
                    return i + 1;
                }

                i++;
            }

            text.Append(s[i++]);
        }

        return i;
    }

    private static int Raw(string s, int i, StringBuilder text)
    {
        var quotes = 0;
        while (At(s, i + quotes) == '"')
        {
            quotes++;
        }

        var fence = new string('"', quotes);
        var start = i + quotes;
        var end = s.IndexOf(fence, start, StringComparison.Ordinal);
        if (end < 0)
        {
            end = s.Length;
        }

        text.Append(s, start, end - start);
        return Math.Min(s.Length, end + quotes);
    }
}
