using System.Text.Json;
using Engine.Rendering;

namespace Engine.Assets;

/// <summary>
/// Assets named in data, loaded at once: first as an address of the catalogue, then as a resource path.
/// A sprite is "Atlas#name" (a sprite of an atlas) or a single sprite; in JSON also
/// {"atlas": "Common", "sprite": "life"} or {"path": "Sprites/bg_1"}.
/// </summary>
public static class AssetReferences
{
    public static Sprite? Sprite(string reference)
    {
        var hash = reference.LastIndexOf('#');
        if (hash >= 0)
        {
            return Atlas(reference[..hash])?.GetSprite(reference[(hash + 1)..]);
        }

        return AssetCatalogue.Current.LoadNow(reference, AssetKind.Sprite) as Sprite ?? Resources.LoadSprite(reference);
    }

    public static Sprite? Sprite(JsonElement json)
    {
        if (json.ValueKind == JsonValueKind.String)
        {
            return Sprite(json.GetString()!);
        }

        if (json.ValueKind != JsonValueKind.Object)
        {
            return null;
        }

        if (json.TryGetProperty("atlas", out var atlas) && json.TryGetProperty("sprite", out var name))
        {
            return Atlas(atlas.GetString() ?? "")?.GetSprite(name.GetString() ?? "");
        }

        return json.TryGetProperty("path", out var path) ? Resources.LoadSprite(path.GetString() ?? "") : null;
    }

    public static SpriteAtlas? Atlas(string reference) =>
        AssetCatalogue.Current.LoadNow(reference, AssetKind.SpriteAtlas) as SpriteAtlas ?? Resources.LoadAtlas(reference);

    public static AudioClip? Clip(string reference) =>
        AssetCatalogue.Current.LoadNow(reference, AssetKind.AudioClip) as AudioClip ?? Resources.LoadAudioClip(reference);
}
