using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Text in its rectangle: size in canvas units, colour, alignment, wrapping and colour markup. Overflow
/// past the bottom is drawn. The layout is kept until the text, size or width changes.
/// </summary>
public sealed class TextLabel : Graphic
{
    private TextLayout? layout;
    private TextLayout? unwrapped;
    private string text = "";

    public string Text
    {
        get => text;
        set => text = value ?? "";
    }

    public float FontSize { get; set; } = 36f;

    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Breaks lines at the rectangle's width; off, lines only end at newlines.</summary>
    public bool Wrap { get; set; } = true;

    public bool RichText { get; set; } = true;

    /// <summary>Line height as a multiple of the font size.</summary>
    public float LineSpacing { get; set; } = 1.15f;

    /// <summary>The laid-out lines for the current text and rectangle.</summary>
    public TextLayout Layout
    {
        get
        {
            // A clone must not share its template's cache (the cloner shares plain objects).
            if (layout is null || !ReferenceEquals(layout.Owner, this))
            {
                layout = new TextLayout { Owner = this };
                unwrapped = new TextLayout { Owner = this };
            }

            layout.Update(Text, FontSize, RectTransform.Size.X, Wrap, RichText);
            return layout;
        }
    }

    /// <summary>Width without wrapping (the longest line), height of the lines wrapped at the current width.</summary>
    public override Vector2 PreferredSize
    {
        get
        {
            var l = Layout;
            unwrapped!.Update(Text, FontSize, float.PositiveInfinity, false, RichText);
            var lines = l.Lines.Count;
            return new Vector2(unwrapped.Width, ((lines - 1) * FontSize * LineSpacing) + FontSize);
        }
    }

    public override void DrawUi(UiDrawContext context)
    {
        if (Text.Length == 0)
        {
            return;
        }

        var colour = DrawColor;
        if (colour.A <= 0f)
        {
            return;
        }

        var rt = RectTransform;
        var pixelSize = FontSize * context.PixelScale(rt);
        if (pixelSize < 1f)
        {
            return;
        }

        var l = Layout;
        var r = rt.Rect;
        var lineHeight = FontSize * LineSpacing;
        var blockHeight = (l.Lines.Count * lineHeight) - (lineHeight - FontSize);
        var top = r.Bottom - ((r.Height - blockHeight) * Alignment.Vertical());
        var m = rt.Transform.LocalToWorld;
        var grey = UiMaterials.IsGrey(Material);
        for (var i = 0; i < l.Lines.Count; i++)
        {
            var line = l.Lines[i];
            var left = r.X + ((r.Width - line.Width) * Alignment.Horizontal());
            var y = top - (i * lineHeight);
            for (var j = 0; j < line.Runs.Count; j++)
            {
                var run = line.Runs[j];
                var c = colour;
                if (run.Color is { } own)
                {
                    c = new Color(own.R, own.G, own.B, own.A * colour.A);
                    if (grey)
                    {
                        c = UiMaterials.ToGrey(c);
                    }
                }

                var at = context.ToScreen(Vector3.Transform(new Vector3(left + run.X, y, 0f), m));
                context.Renderer.DrawText(run.Text, at, pixelSize, c);
            }
        }
    }
}
