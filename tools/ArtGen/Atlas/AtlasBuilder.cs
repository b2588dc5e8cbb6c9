/*
 * Collects pictures under unique names and turns them into one packed PNG and a JSON sidecar. Add
 * and Alias fill the sprite list and share one name set, so a name belongs to one picture at most.
 * Emit does the rest in a fixed order: Pack picks a sheet size and stores a position in each
 * sprite, then the drawing and the sidecar read those positions. Pictures and aliases therefore
 * have to be added before Emit is called.
 */
using System.Text.Json;
using ArtGen.Drawing;
using ArtGen.Encoding;
using ArtGen.Output;

namespace ArtGen.Atlas;

/// <summary>
/// Packs pictures into one PNG and writes the sidecar "&lt;stem&gt;.atlas.json" that lists each named
/// rectangle (pixels from the top-left), its pivot and its nine-slice border.
/// </summary>
public sealed class AtlasBuilder(string address, float pixelsPerUnit = 100f)
{
    /// <summary>
    /// Each picture takes up its size plus 2 px each way. Layout puts half of that before it, so
    /// pictures stay 1 px from the sheet's edge and 2 px from each other.
    /// </summary>
    private const int Padding = 2;
    private readonly List<AtlasSprite> sprites = [];
    private readonly HashSet<string> names = new(StringComparer.Ordinal);

    public string Address { get; } = address;

    public IReadOnlyList<AtlasSprite> Sprites => sprites;

    public bool Has(string name) => names.Contains(name);

    /// <summary>Adds a picture under the names not taken yet; a picture with no new name is dropped.</summary>
    public void Add(IEnumerable<string> spriteNames, Canvas image, float pivotX = 0.5f, float pivotY = 0.5f, (int, int, int, int) border = default)
    {
        // HashSet.Add both tests and claims a name, so a repeat within the same call is dropped
        // too. ToList makes the filter run once; a second pass would find every name taken.
        var fresh = spriteNames.Where(n => !string.IsNullOrEmpty(n) && names.Add(n)).ToList();
        if (fresh.Count > 0)
        {
            sprites.Add(new AtlasSprite(fresh, image) { PivotX = pivotX, PivotY = pivotY, Border = border });
        }
    }

    /// <summary>Adds one more name for a picture already in the atlas.</summary>
    public void Alias(string existing, string alias)
    {
        // An unknown existing name makes the call do nothing. The alias is claimed last in the
        // condition, so a refused call leaves the name free.
        var sprite = sprites.FirstOrDefault(s => s.Names.Contains(existing));
        if (sprite is not null && !string.IsNullOrEmpty(alias) && names.Add(alias))
        {
            // The replacement keeps its index because Layout breaks height ties by list order. X
            // and Y are not carried over; the next Pack sets them.
            sprites[sprites.IndexOf(sprite)] = new AtlasSprite([.. sprite.Names, alias], sprite.Image) { PivotX = sprite.PivotX, PivotY = sprite.PivotY, Border = sprite.Border };
        }
    }

    public void Emit(OutputSet output, string folder, string? stem = null)
    {
        // The stem also goes into the sidecar as the image's bare file name, so both files have to
        // land in the same folder.
        stem ??= Address;
        var (width, height) = Pack();
        var sheet = new Canvas(width, height);
        foreach (var sprite in sprites)
        {
            sheet.Draw(sprite.Image, sprite.X, sprite.Y);
        }

        output.Add($"{folder}/{stem}.png", PngWriter.Encode(width, height, sheet.ToBytes()));
        output.Add($"{folder}/{stem}.atlas.json", Json.Write(w => WriteSidecar(w, stem, width, height)));
    }

    // The engine's atlas sidecar: rects from the top-left, pivots from the rect's bottom-left.
    private void WriteSidecar(Utf8JsonWriter w, string stem, int width, int height)
    {
        w.WriteStartObject();
        w.WriteString("image", stem + ".png");
        w.WriteNumber("width", width);
        w.WriteNumber("height", height);
        w.Number("pixelsPerUnit", pixelsPerUnit);
        w.WriteStartArray("sprites");
        // Entries follow the position on the sheet, not the order of adding.
        foreach (var sprite in sprites.OrderBy(s => s.Y).ThenBy(s => s.X))
        {
            // A picture with several names gets one full entry per name, all with the same
            // rectangle.
            foreach (var name in sprite.Names)
            {
                w.WriteStartObject();
                w.WriteString("name", name);
                w.WriteStartArray("rect");
                w.WriteNumberValue(sprite.X);
                w.WriteNumberValue(sprite.Y);
                w.WriteNumberValue(sprite.Image.Width);
                w.WriteNumberValue(sprite.Image.Height);
                w.WriteEndArray();
                w.WriteStartArray("pivot");
                w.Number(sprite.PivotX);
                w.Number(sprite.PivotY);
                w.WriteEndArray();
                // An all-zero border counts as none, and the key is left out.
                if (sprite.Border != default)
                {
                    w.WriteStartArray("border");
                    w.WriteNumberValue(sprite.Border.Left);
                    w.WriteNumberValue(sprite.Border.Bottom);
                    w.WriteNumberValue(sprite.Border.Right);
                    w.WriteNumberValue(sprite.Border.Top);
                    w.WriteEndArray();
                }

                w.WriteEndObject();
            }
        }

        w.WriteEndArray();
        w.WriteEndObject();
    }

    // Shelf packing, tallest first; ties keep the order of adding, so the layout is stable. Of the
    // candidate widths the squarest wins (long strips strain texture limits), then the smallest.
    private (int Width, int Height) Pack()
    {
        if (sprites.Count == 0)
        {
            // An atlas without pictures still yields a small sheet and an empty sprite list; Max
            // below would throw on an empty list.
            return (4, 4);
        }

        // The widest padded picture is the least width at which each picture fits on a shelf. It
        // is also the only candidate when it is 4096 or more.
        var widest = sprites.Max(s => s.Image.Width + Padding);
        var candidates = new List<int> { widest };
        for (var w = 64; w <= 4096; w *= 2)
        {
            if (w > widest)
            {
                candidates.Add(w);
            }
        }

        // The trial layouts change no sprite. For fourteen pictures of 44 by 60, width 128 gives
        // height 436, 256 gives 188 and 512 gives 124, so 256 wins with the shortest longer side.
        // The cast to long keeps the area from overflowing.
        var best = candidates.Select(w => (Width: w, Height: Layout(w, apply: false))).OrderBy(c => Math.Max(c.Width, c.Height)).ThenBy(c => (long)c.Width * c.Height).First();
        Layout(best.Width, apply: true);
        return (best.Width, best.Height);
    }

    /// <summary>
    /// Returns the height needed at this width, and stores positions only when apply is true. Both
    /// runs share the code, so the height measured is the height used.
    /// </summary>
    private int Layout(int width, bool apply)
    {
        int x = 0, y = 0, shelf = 0;
        foreach (var sprite in sprites.OrderByDescending(s => s.Image.Height))
        {
            if (x + sprite.Image.Width + Padding > width)
            {
                x = 0;
                y += shelf;
                shelf = 0;
            }

            if (apply)
            {
                sprite.X = x + (Padding / 2);
                sprite.Y = y + (Padding / 2);
            }

            x += sprite.Image.Width + Padding;
            shelf = Math.Max(shelf, sprite.Image.Height + Padding);
        }

        // Rounds the height up to a multiple of 4: 62 becomes 65 / 4 * 4 = 64.
        return (y + shelf + 3) / 4 * 4;
    }
}
