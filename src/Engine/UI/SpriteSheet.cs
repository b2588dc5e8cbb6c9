using Engine.Assets;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>A small numbered set of glyph sprites that text can place inline with &lt;sprite=N&gt;.</summary>
public sealed class SpriteSheet(string name, IReadOnlyList<Sprite?> glyphs)
{
    public string Name { get; } = name;

    public IReadOnlyList<Sprite?> Glyphs { get; } = glyphs;

    /// <summary>A sheet of the atlas's sprites in the order named; a name the atlas lacks leaves a gap (nothing drawn).</summary>
    public static SpriteSheet FromAtlas(SpriteAtlas atlas, IReadOnlyList<string> names)
    {
        var glyphs = new Sprite?[names.Count];
        for (var i = 0; i < names.Count; i++)
        {
            glyphs[i] = atlas.GetSprite(names[i]);
        }

        return new SpriteSheet(atlas.Name, glyphs);
    }

    /// <summary>The glyph of index N, or null outside the sheet.</summary>
    public Sprite? this[int index] => index >= 0 && index < Glyphs.Count ? Glyphs[index] : null;
}
