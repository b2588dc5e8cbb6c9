/*
 * Draws single characters as small canvases from geometry instead of a font. Shape turns a
 * character into one merged outline, from rings for the round forms and from the Strokes table for
 * the rest, and Glyph paints that outline twice, first widened in ink and then in colour. A new
 * character needs a place in Characters and a form in the table or in Shape's switch.
 */
using ArtGen.Drawing;

namespace ArtGen.Board;

/// <summary>
/// The 14 glyphs of the floating numbers, in sheet order 0–9, +, −, k, %: thick rounded strokes with a
/// dark rim, readable over any square.
/// </summary>
public static class NumberGlyphs
{
    /// <summary>
    /// BoardArt.Numbers adds one picture per character in this order, which becomes the order on
    /// the sheet.
    /// </summary>
    public const string Characters = "0123456789+-k%";
    public const int Width = 44;
    public const int Height = 60;

    private const float Unit = 8f;
    private const float Stroke = 4.6f;

    /// <summary>
    /// Each character maps to one or more polylines on a grid 4 units wide and 6 high, with y
    /// growing downward. 0 and 8 are absent because Shape builds them from rings alone; % has only
    /// its bar here and gets its two rings there.
    /// </summary>
    private static readonly Dictionary<char, (float X, float Y)[][]> Strokes = new()
    {
        ['1'] = [[(1.2f, 1.1f), (2.2f, 0.1f), (2.2f, 5.9f)], [(1.1f, 5.9f), (3.3f, 5.9f)]],
        ['2'] = [[(0.5f, 1.3f), (1.2f, 0.2f), (2.8f, 0.2f), (3.5f, 1.2f), (3.4f, 2.3f), (0.5f, 5.9f), (3.6f, 5.9f)]],
        ['3'] = [[(0.5f, 0.3f), (3.5f, 0.3f), (1.8f, 2.5f), (3.1f, 3.1f), (3.5f, 4.6f), (2.6f, 5.8f), (1.2f, 5.8f), (0.4f, 5f)]],
        ['4'] = [[(3f, 5.9f), (3f, 0.1f), (0.3f, 4.2f), (3.8f, 4.2f)]],
        ['5'] = [[(3.5f, 0.3f), (0.9f, 0.3f), (0.7f, 2.7f), (2.4f, 2.4f), (3.5f, 3.4f), (3.5f, 4.9f), (2.5f, 5.8f), (1.2f, 5.8f), (0.4f, 5f)]],
        ['6'] = [[(3.2f, 0.5f), (2f, 0.2f), (0.9f, 1f), (0.5f, 3f), (0.5f, 4.6f), (1.4f, 5.8f), (2.6f, 5.8f), (3.5f, 4.7f), (3.4f, 3.4f), (2.4f, 2.6f), (1.4f, 2.7f), (0.5f, 3.6f)]],
        ['7'] = [[(0.4f, 0.3f), (3.6f, 0.3f), (1.5f, 5.9f)]],
        ['9'] = [[(0.8f, 5.5f), (2f, 5.8f), (3.1f, 5f), (3.5f, 3f), (3.5f, 1.4f), (2.6f, 0.2f), (1.4f, 0.2f), (0.5f, 1.3f), (0.6f, 2.6f), (1.6f, 3.4f), (2.6f, 3.3f), (3.5f, 2.4f)]],
        ['+'] = [[(2f, 1.5f), (2f, 4.5f)], [(0.5f, 3f), (3.5f, 3f)]],
        ['-'] = [[(0.6f, 3f), (3.4f, 3f)]],
        ['k'] = [[(0.8f, 0.1f), (0.8f, 5.9f)], [(3.3f, 2.2f), (0.8f, 4.4f)], [(1.7f, 3.6f), (3.4f, 5.9f)]],
        ['%'] = [[(3.4f, 0.3f), (0.6f, 5.7f)]],
    };

    public static Canvas Glyph(char character, Rgba fill)
    {
        var canvas = new Canvas(Width, Height);
        var shape = Shape(character);
        // The ink goes first; painted after the colour, it would cover it.
        canvas.Fill(new Offset(shape, 3f), Palette.Ink);
        // The colour is lightest at the top and reaches the plain fill at y = 37.5, where 37.5 /
        // 60 * 1.6 = 1. The clamp holds it there for the rest of the height.
        canvas.Fill(shape, (_, y) => fill.Lighter(0.45f).Lerp(fill, Math.Clamp(y / Height * 1.6f, 0f, 1f)));
        return canvas;
    }

    private static IShape Shape(char character)
    {
        // Centres the grid: (44 - 32) / 2 and (60 - 48) / 2 both give 6 px. The point (2.2, 0.1)
        // thus lands at (23.6, 6.8).
        float ox = (Width - (4 * Unit)) / 2f, oy = (Height - (6 * Unit)) / 2f;
        (float, float) P(float x, float y) => (ox + (x * Unit), oy + (y * Unit));
        var parts = new List<IShape>();
        switch (character)
        {
            case '0':
                parts.Add(new Rim(new Ellipse(ox + (2 * Unit), oy + (3 * Unit), 1.6f * Unit, 2.8f * Unit), Stroke * 2));
                break;
            case '8':
                parts.Add(new Rim(new Ellipse(ox + (2 * Unit), oy + (1.5f * Unit), 1.3f * Unit, 1.25f * Unit), Stroke * 2));
                parts.Add(new Rim(new Ellipse(ox + (2 * Unit), oy + (4.4f * Unit), 1.6f * Unit, 1.5f * Unit), Stroke * 2));
                break;
            case '%':
                parts.Add(new Rim(new Circle(ox + (0.9f * Unit), oy + (1.2f * Unit), 0.75f * Unit), Stroke * 1.4f));
                parts.Add(new Rim(new Circle(ox + (3.1f * Unit), oy + (4.8f * Unit), 0.75f * Unit), Stroke * 1.4f));
                break;
        }

        // A character with neither a case above nor an entry here ends up as an empty union,
        // without an exception.
        if (Strokes.TryGetValue(character, out var lines))
        {
            foreach (var line in lines)
            {
                // Joins each point to the next, so n points give n - 1 capsules: the three points
                // of 7 give two.
                for (var i = 0; i + 1 < line.Length; i++)
                {
                    var (ax, ay) = P(line[i].X, line[i].Y);
                    var (bx, by) = P(line[i + 1].X, line[i + 1].Y);
                    parts.Add(new Capsule(ax, ay, bx, by, Stroke));
                }
            }
        }

        // Merging the parts first lets the ink rim follow the whole outline; offset one by one,
        // the parts would show rims where they meet.
        return new Union([.. parts]);
    }
}
