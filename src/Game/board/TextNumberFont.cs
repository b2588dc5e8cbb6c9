using System.Globalization;
using System.Text;
using Engine.Scenes;
using Engine.UI;

namespace Game.Board;

/// <summary>
/// A world number drawn with sprite glyphs: '0'..'9' are glyphs 0..9, '+' 10, '-' 11, 'k' 12, '%' 13;
/// any other character stays plain text.
/// </summary>
public sealed class TextNumberFont : Component
{
    private const string Glyphs = "0123456789+-k%";

    public SpriteTextLabel? Label => SceneObject.GetComponent<SpriteTextLabel>();

    public string Text => Label?.Text ?? "";

    public static string GetNumberStr(string text)
    {
        var builder = new StringBuilder();
        foreach (var c in text)
        {
            builder.Append(GetCharSprite(c));
        }

        return builder.ToString();
    }

    public void SetNumberText(string text)
    {
        if (Label is { } label)
        {
            label.Text = GetNumberStr(text);
        }
    }

    private static string GetCharSprite(char c)
    {
        var index = Glyphs.IndexOf(c, StringComparison.Ordinal);
        return index < 0 ? c.ToString() : "<sprite=" + index.ToString(CultureInfo.InvariantCulture) + ">";
    }
}
