using System.Numerics;
using System.Text;
using Engine.Diagnostics;

namespace Engine.Raylib.Text;

/// <summary>
/// The game's text font: faces tried in order, the codepoints the game uses, and the atlas built from them.
/// A text that asks for a codepoint outside the set grows the set and rebuilds the atlas once (logged),
/// so nothing draws as a missing-glyph box. Lookups go through a dictionary, never a scan.
/// </summary>
public sealed class FontSet
{
    public const int DefaultBaseSize = 64;

    private readonly IReadOnlyList<FontFace> faces;
    private readonly HashSet<int> wanted;
    private readonly HashSet<int> unavailable = [];
    private Dictionary<int, Glyph> glyphs = [];
    private Action<GlyphAtlas>? atlasBuilt;
    private GlyphAtlas? unclaimed;

    public FontSet(IReadOnlyList<FontFace> faces, IEnumerable<int> codepoints, int baseSize = DefaultBaseSize)
    {
        this.faces = faces;
        BaseSize = baseSize;
        wanted = [.. codepoints];
    }

    /// <summary>
    /// Called with each new atlas while its image is still in memory; the window uploads it here. An atlas
    /// built while nobody listened waits for the first listener and is handed over as it is set.
    /// </summary>
    public Action<GlyphAtlas>? AtlasBuilt
    {
        get => atlasBuilt;
        set
        {
            atlasBuilt = value;
            if (value is not null && unclaimed is { } waiting)
            {
                unclaimed = null;
                using (waiting)
                {
                    value(waiting);
                }
            }
        }
    }

    /// <summary>Builds the first atlas now, on any thread: the window starts it while it opens.</summary>
    public void Prepare() => _ = Glyphs;

    public int BaseSize { get; }

    public int GlyphCount => Glyphs.Count;

    public int RebuildCount { get; private set; }

    /// <summary>The atlas's image size; the renderer's texture has the same.</summary>
    public Vector2 AtlasSize { get; private set; }

    public IReadOnlyList<FontFace> Faces => faces;

    public bool TryGetGlyph(int codepoint, out Glyph glyph) => Glyphs.TryGetValue(codepoint, out glyph);

    // Built on first use, so whoever listens to AtlasBuilt sees the first atlas too.
    private Dictionary<int, Glyph> Glyphs
    {
        get
        {
            if (RebuildCount == 0)
            {
                Rebuild();
            }

            return glyphs;
        }
    }

    /// <summary>Lays out one text; a line break starts a new line 1.25 sizes lower.</summary>
    public void Layout<TSink>(string text, Vector2 position, float pixelSize, ref TSink sink) where TSink : struct, IGlyphSink
    {
        var scale = pixelSize / BaseSize;
        var table = Glyphs;
        var x = position.X;
        var y = position.Y;
        var grown = false;
        foreach (var rune in text.EnumerateRunes())
        {
            var cp = rune.Value;
            if (cp == '\n')
            {
                x = position.X;
                y += pixelSize * 1.25f;
                continue;
            }

            if (!table.TryGetValue(cp, out var g))
            {
                if (grown || !Grow(text) || !(table = glyphs).TryGetValue(cp, out g))
                {
                    x += GapFor(cp, pixelSize);
                    continue;
                }

                grown = true;
            }

            sink.Glyph(g, x + (g.OffsetX * scale), y + (g.OffsetY * scale), scale);
            x += g.Advance * scale;
        }
    }

    /// <summary>The width of the widest line of <paramref name="text"/> at <paramref name="pixelSize"/>.</summary>
    public float Measure(string text, float pixelSize)
    {
        var scale = pixelSize / BaseSize;
        var table = Glyphs;
        float width = 0f, line = 0f;
        var grown = false;
        foreach (var rune in text.EnumerateRunes())
        {
            var cp = rune.Value;
            if (cp == '\n')
            {
                width = MathF.Max(width, line);
                line = 0f;
                continue;
            }

            if (table.TryGetValue(cp, out var g) || (!grown && (grown = Grow(text)) && (table = glyphs).TryGetValue(cp, out g)))
            {
                line += g.Advance * scale;
            }
            else
            {
                line += GapFor(cp, pixelSize);
            }
        }

        return MathF.Max(width, line);
    }

    // Controls take no room; anything else we cannot draw keeps its place as a blank.
    private static float GapFor(int codepoint, float pixelSize) => codepoint < 0x20 ? 0f : pixelSize * 0.5f;

    /// <summary>Adds the drawable codepoints of <paramref name="text"/> that are not in the atlas; true when it rebuilt.</summary>
    private bool Grow(string text)
    {
        List<int>? added = null;
        foreach (var rune in text.EnumerateRunes())
        {
            var cp = rune.Value;
            if (cp < 0x20 || glyphs.ContainsKey(cp) || unavailable.Contains(cp) || !wanted.Add(cp))
            {
                continue;
            }

            (added ??= []).Add(cp);
        }

        if (added is null)
        {
            return false;
        }

        var list = new StringBuilder();
        foreach (var cp in added)
        {
            list.Append(char.ConvertFromUtf32(cp));
        }

        Log.Info("Text outside the glyph set, rebuilding the atlas with: " + list);
        Rebuild();
        return true;
    }

    /// <summary>Builds the atlas again from the current set, so a listener added late gets it too.</summary>
    public void Rebuild()
    {
        var atlas = GlyphAtlasBuilder.Build(faces, wanted, BaseSize);
        foreach (var cp in atlas.Missing)
        {
            // Without faces every codepoint is missing; the missing files were reported already.
            if (unavailable.Add(cp) && faces.Count > 0)
            {
                Log.Warning("No font draws U+" + cp.ToString("X4") + "; it is left blank.");
            }

            wanted.Remove(cp);
        }

        glyphs = atlas.Glyphs;
        AtlasSize = new Vector2(atlas.Image.Width, atlas.Image.Height);
        RebuildCount++;
        if (atlasBuilt is null)
        {
            unclaimed?.Dispose();
            unclaimed = atlas;
            return;
        }

        using (atlas)
        {
            atlasBuilt(atlas);
        }
    }
}
