using Engine.Rendering;

namespace Engine.Assets;

/// <summary>Named sprites cut from one texture.</summary>
public sealed class SpriteAtlas(string name, Texture texture, IReadOnlyDictionary<string, Sprite> sprites)
{
    public string Name { get; } = name;

    public Texture Texture { get; } = texture;

    public int SpriteCount => sprites.Count;

    public IEnumerable<string> SpriteNames => sprites.Keys;

    /// <summary>The sprite of that name, or null.</summary>
    public Sprite? GetSprite(string name) => sprites.GetValueOrDefault(name);

    public override string ToString() => Name;
}
