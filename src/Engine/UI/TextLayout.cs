using System.Text;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Breaks text into lines in canvas units: at newlines and, when wrapping, before the word or CJK glyph
/// that would cross the width (a word wider than the line breaks by glyph). Kept until its inputs change,
/// so a steady label allocates nothing.
/// </summary>
public sealed class TextLayout
{
    private readonly List<TextLine> lines = [];
    private string? text;
    private float size;
    private float width;
    private bool wrap;
    private bool rich;

    public IReadOnlyList<TextLine> Lines => lines;

    /// <summary>The label the layout belongs to; a clone that finds another owner makes its own.</summary>
    internal object? Owner { get; init; }

    /// <summary>The widest line.</summary>
    public float Width { get; private set; }

    /// <summary>Rebuilds only when an input differs from the last build.</summary>
    public void Update(string value, float fontSize, float maxWidth, bool wrapLines, bool richText)
    {
        if (string.Equals(value, text, StringComparison.Ordinal) && fontSize == size && wrapLines == wrap && richText == rich && (!wrapLines || maxWidth == width))
        {
            return;
        }

        text = value;
        size = fontSize;
        width = maxWidth;
        wrap = wrapLines;
        rich = richText;
        Build();
    }

    private void Build()
    {
        lines.Clear();
        Width = 0f;
        var pieces = RichText.Parse(text ?? "", rich);
        var runs = new List<(StringBuilder Text, Color? Color)>();
        var lineWidth = 0f;
        foreach (var (piece, colour) in pieces)
        {
            var i = 0;
            while (i < piece.Length)
            {
                if (piece[i] == '\n')
                {
                    EndLine(runs);
                    lineWidth = 0f;
                    i++;
                    continue;
                }

                var tokenLength = TokenLength(piece, i);
                var token = piece.Substring(i, tokenLength);
                var tokenWidth = TextMetrics.Width(token, size);
                var isSpace = char.IsWhiteSpace(token[0]);
                if (wrap && lineWidth > 0f && lineWidth + tokenWidth > width && !isSpace)
                {
                    EndLine(runs);
                    lineWidth = 0f;
                }

                if (wrap && lineWidth == 0f && isSpace && lines.Count > 0 && runs.Count == 0)
                {
                    i += tokenLength;
                    continue;
                }

                if (wrap && tokenWidth > width && tokenLength > 1)
                {
                    // A word longer than the line: place it glyph by glyph.
                    tokenLength = char.IsSurrogatePair(piece, i) ? 2 : 1;
                    token = piece.Substring(i, tokenLength);
                    tokenWidth = TextMetrics.Width(token, size);
                    if (lineWidth > 0f && lineWidth + tokenWidth > width)
                    {
                        EndLine(runs);
                        lineWidth = 0f;
                    }
                }

                Append(runs, token, colour);
                lineWidth += tokenWidth;
                i += tokenLength;
            }
        }

        EndLine(runs);
    }

    private static void Append(List<(StringBuilder Text, Color? Color)> runs, string token, Color? colour)
    {
        if (runs.Count > 0 && runs[^1].Color == colour)
        {
            runs[^1].Text.Append(token);
        }
        else
        {
            runs.Add((new StringBuilder(token), colour));
        }
    }

    private void EndLine(List<(StringBuilder Text, Color? Color)> runs)
    {
        var result = new List<TextRun>(runs.Count);
        var x = 0f;
        for (var i = 0; i < runs.Count; i++)
        {
            var s = runs[i].Text.ToString();
            if (i == runs.Count - 1 && wrap)
            {
                s = s.TrimEnd(' ');
            }

            if (s.Length == 0)
            {
                continue;
            }

            var w = TextMetrics.Width(s, size);
            result.Add(new TextRun(s, runs[i].Color, x, w));
            x += w;
        }

        lines.Add(new TextLine(result, x));
        Width = MathF.Max(Width, x);
        runs.Clear();
    }

    /// <summary>
    /// A Latin word, a run of spaces, or one CJK glyph with the closing punctuation that follows it, so
    /// that a line never starts with "？" or "，".
    /// </summary>
    private static int TokenLength(string s, int start)
    {
        if (IsCjk(s[start]) || char.IsSurrogate(s[start]))
        {
            var end = start + (char.IsSurrogatePair(s, start) ? 2 : 1);
            while (end < s.Length && IsClosing(s[end]))
            {
                end++;
            }

            return end - start;
        }

        var space = char.IsWhiteSpace(s[start]);
        var i = start + 1;
        while (i < s.Length && s[i] != '\n' && !IsCjk(s[i]) && !char.IsSurrogate(s[i]) && char.IsWhiteSpace(s[i]) == space)
        {
            i++;
        }

        return i - start;
    }

    private static bool IsCjk(char c) => c >= 0x2E80;

    private static bool IsClosing(char c) => "，。！？、；：）」』》】…”’,.!?;:)".Contains(c);
}
