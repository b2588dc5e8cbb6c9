using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Text;

/// <summary>
/// Glyph images packed into one image (in CPU memory until someone uploads it) and the codepoint
/// dictionary into it. <see cref="Missing"/> lists codepoints that no face can draw.
/// </summary>
public sealed class GlyphAtlas(Image image, Dictionary<int, Glyph> glyphs, int baseSize, IReadOnlyList<int> missing) : IDisposable
{
    private bool disposed;

    public Image Image { get; } = image;

    public Dictionary<int, Glyph> Glyphs { get; } = glyphs;

    /// <summary>The line height the glyphs were rasterised for, in pixels.</summary>
    public int BaseSize { get; } = baseSize;

    public IReadOnlyList<int> Missing { get; } = missing;

    /// <summary>Frees the image; the glyph dictionary stays usable.</summary>
    public void Dispose()
    {
        if (!disposed)
        {
            disposed = true;
            RL.UnloadImage(Image);
        }
    }
}
