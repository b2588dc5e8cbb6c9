using System.Text;
using Engine.Randomness;
using Engine.UI;

namespace Engine.Tweens;

/// <summary>
/// Types a text: from the text there at the start to the end text, revealing the end text left to right
/// over the start text's remainder (or over scrambled characters). With rich text on, tags count as no
/// characters and are written whole. The setter only runs when the written text changes.
/// </summary>
public sealed class TextTween : Tween
{
    private const string Upper = "ABCDEFGHIJKLMNOPQRSTUVWXYZ";
    private const string Lower = "abcdefghijklmnopqrstuvwxyz";
    private const string Digits = "0123456789";

    // Looks only: a stream of its own, so typing never moves the game's random sequence.
    private static readonly Rng Looks = new(0x5EED_7E57);

    private readonly Func<string> getter;
    private readonly Action<string> setter;
    private readonly bool richText;
    private readonly ScrambleMode scramble;
    private readonly string scrambleChars;
    private readonly StringBuilder builder = new();
    private string start = "";
    private int endVisible;
    private int lastShown = -1;

    internal TextTween(Func<string> getter, Action<string> setter, string end, float duration, bool richText, ScrambleMode scramble, string? scrambleChars)
    {
        this.getter = getter;
        this.setter = setter;
        EndValue = end;
        Duration = duration;
        this.richText = richText;
        this.scramble = scramble;
        this.scrambleChars = scramble switch
        {
            ScrambleMode.Uppercase => Upper,
            ScrambleMode.Lowercase => Lower,
            ScrambleMode.Numerals => Digits,
            ScrambleMode.Custom when !string.IsNullOrEmpty(scrambleChars) => scrambleChars,
            _ => Upper + Lower + Digits,
        };
    }

    public string EndValue { get; }

    public string StartValue => start;

    protected override void Capture()
    {
        start = getter() ?? "";
        if (richText)
        {
            start = RichText.Strip(start);
        }

        endVisible = VisibleLength(EndValue);
    }

    protected override void Apply(float t, float elapsed)
    {
        var shown = Math.Clamp((int)MathF.Round(endVisible * Eased(t)), 0, endVisible);
        if (shown == lastShown && scramble == ScrambleMode.None)
        {
            return;
        }

        lastShown = shown;
        builder.Clear();
        AppendVisible(EndValue, shown);
        if (shown < endVisible)
        {
            if (scramble != ScrambleMode.None)
            {
                for (var i = shown; i < endVisible; i++)
                {
                    builder.Append(scrambleChars[Looks.Next(0, scrambleChars.Length)]);
                }
            }
            else if (shown < start.Length)
            {
                var keep = start.Length;
                if (start.Length > endVisible)
                {
                    keep -= (int)(keep * ((float)shown / endVisible));
                }
                else
                {
                    keep -= shown;
                }

                builder.Append(start, shown, Math.Min(keep, start.Length - shown));
            }
        }

        var text = shown >= endVisible ? EndValue : builder.ToString();
        if (text != getter())
        {
            setter(text);
        }
    }

    private int VisibleLength(string text)
    {
        var count = 0;
        var i = 0;
        while (i < text.Length)
        {
            if (richText && text[i] == '<' && RichText.TryTag(text, i, out var length, out _, out _))
            {
                i += length;
                continue;
            }

            count++;
            i++;
        }

        return count;
    }

    /// <summary>
    /// The first <paramref name="count"/> visible characters with the tags among them whole; colours left
    /// open are closed so they do not tint what follows.
    /// </summary>
    private void AppendVisible(string text, int count)
    {
        var seen = 0;
        var open = 0;
        var i = 0;
        while (i < text.Length && seen < count)
        {
            if (richText && text[i] == '<' && RichText.TryTag(text, i, out var length, out var kind, out _))
            {
                open += kind == "color" ? 1 : kind == "/color" && open > 0 ? -1 : 0;
                builder.Append(text, i, length);
                i += length;
                continue;
            }

            builder.Append(text[i]);
            seen++;
            i++;
        }

        for (; open > 0; open--)
        {
            builder.Append("</color>");
        }
    }
}
