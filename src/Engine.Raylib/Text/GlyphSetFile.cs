using System.Text;

namespace Engine.Raylib.Text;

/// <summary>
/// The committed list of codepoints the game draws (content/fonts/codepoints.txt, written by
/// tools/GlyphSet): the characters themselves, a few hundred to a line; lines starting with # are notes.
/// Printable ASCII is always included.
/// </summary>
public static class GlyphSetFile
{
    public const string FileName = "codepoints.txt";

    public static IEnumerable<int> Ascii()
    {
        for (var c = 0x20; c <= 0x7E; c++)
        {
            yield return c;
        }
    }

    public static HashSet<int> Parse(string text)
    {
        var set = new HashSet<int>(Ascii());
        foreach (var line in text.Split('\n'))
        {
            if (line.StartsWith('#'))
            {
                continue;
            }

            foreach (var rune in line.EnumerateRunes())
            {
                // Only line ends are dropped: the ideographic space is a glyph Chinese texts use.
                if (rune.Value >= 0x20 && !Rune.IsControl(rune))
                {
                    set.Add(rune.Value);
                }
            }
        }

        return set;
    }

    /// <summary>The set in the file, or ASCII alone when the file is missing (texts then grow it as they draw).</summary>
    public static HashSet<int> Load(string path)
    {
        try
        {
            return Parse(File.ReadAllText(path, Encoding.UTF8));
        }
        catch (IOException)
        {
            Diagnostics.Log.Warning("The glyph set " + path + " could not be read; starting from ASCII.");
            return [.. Ascii()];
        }
    }

    public static string Format(IEnumerable<int> codepoints, string note)
    {
        var text = new StringBuilder();
        text.Append("# ").Append(note).Append('\n');
        var onLine = 0;
        foreach (var cp in new SortedSet<int>(codepoints))
        {
            if (cp <= 0x7E)
            {
                continue;
            }

            text.Append(char.ConvertFromUtf32(cp));
            if (++onLine == 64)
            {
                text.Append('\n');
                onLine = 0;
            }
        }

        if (onLine > 0)
        {
            text.Append('\n');
        }

        return text.ToString();
    }
}
