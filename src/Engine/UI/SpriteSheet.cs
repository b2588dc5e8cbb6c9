using Engine.Rendering;

namespace Engine.UI;

/// <summary>A small numbered set of glyph sprites that text can place inline with &lt;sprite=N&gt;.</summary>
public sealed class SpriteSheet(string name, IReadOnlyList<Sprite> glyphs)
{
    public string Name { get; } = name;

    public IReadOnlyList<Sprite> Glyphs { get; } = glyphs;

    /// <summary>The glyph of index N, or null outside the sheet.</summary>
    public Sprite? this[int index] => index >= 0 && index < Glyphs.Count ? Glyphs[index] : null;
}
