using System.Text;
using System.Text.Json;

namespace Tools.GlyphSet;

/// <summary>
/// Gathers the codepoints the game can draw: every string in the content's JSON (tables, templates), every string and
/// character literal in the C# sources (comments are skipped), ASCII and the common CJK punctuation.
/// </summary>
public static class CodepointGatherer
{
    /// <summary>Punctuation and symbols Chinese text uses even when no table has them yet.</summary>
    public const string CommonPunctuation = "，。、；：？！…—–·“”‘’（）《》【】「」『』〔〕～￥％＋－×÷＝＜＞／＼｜＿●○◆◇■□★☆▲△▼▽→←↑↓０１２３４５６７８９";

    public static SortedSet<int> Gather(string contentRoot, string sourceRoot)
    {
        var set = new SortedSet<int>();
        for (var c = 0x20; c <= 0x7E; c++)
        {
            set.Add(c);
        }

        AddText(set, CommonPunctuation);
        // The tables and the panel templates both carry texts the game shows.
        if (Directory.Exists(contentRoot))
        {
            foreach (var file in Directory.EnumerateFiles(contentRoot, "*.json", SearchOption.AllDirectories))
            {
                AddJsonStrings(set, File.ReadAllText(file, Encoding.UTF8));
            }
        }

        if (Directory.Exists(sourceRoot))
        {
            foreach (var file in Directory.EnumerateFiles(sourceRoot, "*.cs", SearchOption.AllDirectories))
            {
                if (!file.Contains(Path.DirectorySeparatorChar + "obj" + Path.DirectorySeparatorChar, StringComparison.Ordinal))
                {
                    AddText(set, CSharpLiterals.Extract(File.ReadAllText(file, Encoding.UTF8)));
                }
            }
        }

        return set;
    }

    /// <summary>Adds every string value and property name of a JSON document; a malformed file adds nothing.</summary>
    public static void AddJsonStrings(ISet<int> set, string json)
    {
        var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(json), new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        try
        {
            while (reader.Read())
            {
                if (reader.TokenType is JsonTokenType.String or JsonTokenType.PropertyName)
                {
                    AddText(set, reader.GetString() ?? "");
                }
            }
        }
        catch (JsonException e)
        {
            Console.Error.WriteLine("skipped malformed JSON: " + e.Message);
        }
    }

    public static void AddText(ISet<int> set, string text)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value >= 0x20 && !Rune.IsControl(rune))
            {
                set.Add(rune.Value);
            }
        }
    }
}
