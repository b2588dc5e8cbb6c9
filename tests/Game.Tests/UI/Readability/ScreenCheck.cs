using System.Numerics;
using Engine.Events;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;

namespace Game.Tests.UI.Readability;

/// <summary>
/// What a player needs of a screen: every text stands out from what is drawn behind it (WCAG AA, 4.5:1),
/// nothing but a full-screen dim covers a text, a label's text fits its rectangle, and no two controls
/// share a spot. Problems come back as lines that name the text or the controls.
/// </summary>
internal static class ScreenCheck
{
    public const float MinContrast = 4.5f;

    /// <summary>What lies under every panel where the board and its background draw nothing.</summary>
    private static readonly Color Ground = Color.FromBytes(128, 128, 128);

    /// <summary>
    /// Texts of the ops from <paramref name="first"/> on: contrast against everything drawn before, and nothing
    /// drawn over them. Returns how many texts it measured, so a caller can tell a clean screen from an empty one.
    /// </summary>
    public static int Texts(DrawnScreen screen, int first, string where, List<string> problems)
    {
        var ops = screen.Ops;
        var measured = 0;
        for (var i = first; i < ops.Count; i++)
        {
            var text = ops[i];
            if (text.Text is null || text.Text.Trim().Length == 0 || text.Colour.A < 0.05f || !OnScreen(text.Bounds))
            {
                continue;
            }

            var points = SamplePoints(text);
            if (points.Count == 0)
            {
                continue;
            }

            measured++;
            var ratios = new List<float>(points.Count);
            Color worst = default;
            foreach (var p in points)
            {
                var behind = screen.ColourAt(p, i, Ground);
                var ratio = Contrast(DrawnScreen.Over(text.Colour, behind), behind);
                if (ratios.Count == 0 || ratio < ratios.Min())
                {
                    worst = behind;
                }

                ratios.Add(ratio);
            }

            ratios.Sort();

            // Three quarters of the text's area must reach the ratio: an outline or an edge under a glyph is no fault.
            var quarter = ratios[ratios.Count / 4];
            if (quarter < MinContrast)
            {
                problems.Add($"{where}: \"{text.Text}\" {Hex(text.Colour)} on {Hex(worst)}: contrast {quarter:0.00}");
            }

            for (var j = i + 1; j < ops.Count; j++)
            {
                var over = ops[j];
                if (IsFullScreen(over.Bounds) || !Overlaps(over.Bounds, text.Bounds))
                {
                    continue;
                }

                var covered = over.Text is not null
                    ? Share(over.Bounds, Inset(text)) > 0.25f
                    : points.Count(p => DrawnScreen.Cover(over, p) is { A: > 0.5f }) * 4 > points.Count;
                if (covered)
                {
                    var what = over.Text is { } t ? "the text \"" + t + "\"" : over.Texture is { } tex ? "a picture from " + Path.GetFileName(tex.Path) : "a solid " + Hex(over.Colour);
                    problems.Add($"{where}: \"{text.Text}\" is covered by {what} at {Show(over.Bounds)}");
                    break;
                }
            }
        }

        return measured;
    }

    /// <summary>Every label with text under the root fits its rectangle: no line wider, the lines no taller.</summary>
    public static void Fits(SceneObject root, string where, List<string> problems)
    {
        foreach (var label in root.GetComponentsInChildren<TextLabel>(includeInactive: false))
        {
            if (!label.IsActiveAndEnabled || label.Text.Trim().Length == 0)
            {
                continue;
            }

            var size = label.RectTransform.Size;
            var layout = label.Layout;
            var lineHeight = label.FontSize * label.LineSpacing;
            var height = (layout.Lines.Count * lineHeight) - (lineHeight - label.FontSize);
            var width = layout.Lines.Count == 0 ? 0f : layout.Lines.Max(l => l.Width);
            if (width > size.X + 1f || height > size.Y + 1f)
            {
                problems.Add($"{where}: \"{label.Text}\" at {PathOf(label.SceneObject)} needs {width:0}x{height:0}, its rectangle is {size.X:0}x{size.Y:0}");
            }
        }
    }

    /// <summary>No text under the root runs into a picture beside it: one that it partly covers.</summary>
    public static void Clear(SceneObject root, string where, List<string> problems)
    {
        var pictures = root.GetComponentsInChildren<Image>(includeInactive: false)
            .Where(i => i.IsActiveAndEnabled && i.Type == ImageType.Simple && i.Color.A > 0.1f).ToList();
        foreach (var label in root.GetComponentsInChildren<TextLabel>(includeInactive: false))
        {
            if (!label.IsActiveAndEnabled || label.Text.Trim().Length == 0)
            {
                continue;
            }

            var text = TextBox(label);
            foreach (var picture in pictures)
            {
                var box = UiGeometry.ScreenRect(picture.RectTransform);
                // A picture the whole text sits on is its background.
                if (IsAncestor(picture.SceneObject, label.SceneObject) || Share(box, text) > 0.99f)
                {
                    continue;
                }

                var r = Intersect(text, box);
                if (r.Width > 2f && r.Height > 2f)
                {
                    problems.Add($"{where}: \"{label.Text}\" at {PathOf(label.SceneObject)} {Show(text)} runs into the picture {PathOf(picture.SceneObject)} {Show(box)}");
                }
            }
        }
    }

    /// <summary>No two controls under the roots, neither inside the other, overlap where a tap could reach them.</summary>
    public static void Controls(IEnumerable<SceneObject> roots, string where, List<string> problems)
    {
        var controls = new List<(SceneObject Object, RectF Rect)>();
        foreach (var root in roots)
        {
            foreach (var component in root.GetComponentsInChildren<Component>(includeInactive: false))
            {
                if (component is not (IPointerClickHandler or IPointerDownHandler or IDragHandler) || !component.IsActiveAndEnabled
                    || component.SceneObject.GetComponent<RectTransform>() is not { } rt || controls.Any(c => c.Object == component.SceneObject))
                {
                    continue;
                }

                var rect = Visible(rt);
                if (rect.Width > 1f && rect.Height > 1f && !IsFullScreen(rect))
                {
                    controls.Add((component.SceneObject, rect));
                }
            }
        }

        for (var a = 0; a < controls.Count; a++)
        {
            for (var b = a + 1; b < controls.Count; b++)
            {
                var (oa, ra) = controls[a];
                var (ob, rb) = controls[b];
                if (IsAncestor(oa, ob) || IsAncestor(ob, oa) || Intersection(ra, rb) < 4f)
                {
                    continue;
                }

                problems.Add($"{where}: {PathOf(oa)} {Show(ra)} and {PathOf(ob)} {Show(rb)} overlap");
            }
        }
    }

    public static float Contrast(Color a, Color b)
    {
        var la = Luminance(a);
        var lb = Luminance(b);
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    public static string PathOf(SceneObject o)
    {
        var names = new List<string>();
        for (var t = o.Transform; t is not null; t = t.Parent)
        {
            names.Add(t.SceneObject.Name);
        }

        names.Reverse();
        return string.Join('/', names);
    }

    private static float Luminance(Color c) => (0.2126f * Linear(c.R)) + (0.7152f * Linear(c.G)) + (0.0722f * Linear(c.B));

    private static float Linear(float v) => v <= 0.03928f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);

    /// <summary>A grid over the glyphs' body: the middle of the line box, where the strokes are.</summary>
    private static List<Vector2> SamplePoints(DrawnOp text)
    {
        var r = Inset(text);
        var points = new List<Vector2>();
        var columns = Math.Max(2, (int)(r.Width / (text.PixelSize * 0.5f)));
        for (var x = 0; x < columns; x++)
        {
            for (var y = 0; y < 3; y++)
            {
                var p = new Vector2(r.X + (r.Width * (x + 0.5f) / columns), r.Y + (r.Height * (y + 0.5f) / 3));
                if (text.Clip is not { } clip || clip.Contains(p.X, p.Y))
                {
                    points.Add(p);
                }
            }
        }

        return points;
    }

    private static RectF Inset(DrawnOp text)
    {
        var b = text.Bounds;
        var dx = MathF.Min(b.Width * 0.1f, text.PixelSize * 0.15f);
        return new RectF(b.X + dx, b.Y + (b.Height * 0.2f), b.Width - (2 * dx), b.Height * 0.6f);
    }

    /// <summary>Where the label's lines are drawn, in screen pixels: its rectangle shrunk to the text by its alignment.</summary>
    private static RectF TextBox(TextLabel label)
    {
        var r = UiGeometry.ScreenRect(label.RectTransform);
        var layout = label.Layout;
        var scale = label.RectTransform.Size.X > 0f ? r.Width / label.RectTransform.Size.X : 1f;
        var lineHeight = label.FontSize * label.LineSpacing;
        var width = (layout.Lines.Count == 0 ? 0f : layout.Lines.Max(l => l.Width)) * scale;
        var height = ((layout.Lines.Count * lineHeight) - (lineHeight - label.FontSize)) * scale;
        var x = r.X + ((r.Width - width) * label.Alignment.Horizontal());
        var y = r.Y + ((r.Height - height) * label.Alignment.Vertical());
        return new RectF(x, y, width, height);
    }

    private static RectF Visible(RectTransform rt)
    {
        var r = UiGeometry.ScreenRect(rt);
        for (var t = rt.Transform.Parent; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<RectMask2D>() is { IsActiveAndEnabled: true } && t.SceneObject.GetComponent<RectTransform>() is { } mask)
            {
                r = Intersect(r, UiGeometry.ScreenRect(mask));
            }
        }

        return r;
    }

    private static bool IsAncestor(SceneObject ancestor, SceneObject of)
    {
        for (var t = of.Transform.Parent; t is not null; t = t.Parent)
        {
            if (t.SceneObject == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    private static bool OnScreen(RectF r) => r.Right > 0 && r.Bottom > 0 && r.X < Screen.ReferenceWidth && r.Y < Screen.ReferenceHeight;

    private static bool IsFullScreen(RectF r) => Intersection(r, new RectF(0, 0, Screen.ReferenceWidth, Screen.ReferenceHeight)) > 0.9f * Screen.ReferenceWidth * Screen.ReferenceHeight;

    private static bool Overlaps(RectF a, RectF b) => Intersection(a, b) > 0f;

    private static float Share(RectF over, RectF of) => of.Width * of.Height <= 0f ? 0f : Intersection(over, of) / (of.Width * of.Height);

    private static float Intersection(RectF a, RectF b)
    {
        var r = Intersect(a, b);
        return r.Width * r.Height;
    }

    private static RectF Intersect(RectF a, RectF b)
    {
        var x = MathF.Max(a.X, b.X);
        var y = MathF.Max(a.Y, b.Y);
        return new RectF(x, y, MathF.Max(0f, MathF.Min(a.Right, b.Right) - x), MathF.Max(0f, MathF.Min(a.Bottom, b.Bottom) - y));
    }

    private static string Hex(Color c) => $"#{(int)(c.R * 255):x2}{(int)(c.G * 255):x2}{(int)(c.B * 255):x2}";

    private static string Show(RectF r) => $"({r.X:0},{r.Y:0} {r.Width:0}x{r.Height:0})";
}
