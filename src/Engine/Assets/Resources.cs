using System.Text;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Templates;

namespace Engine.Assets;

/// <summary>
/// Resources by path under the content folder, named without extension ("Jsons/TableConfig",
/// "Sprites/bg_1", "Atlases/Common"). Loads happen at once; a miss gives null, never an exception.
/// Sprites, atlases, clips and templates are cached by path, so every caller shares one object;
/// textures are cached by file, so an atlas and a sprite of the same image share one texture.
/// </summary>
public static class Resources
{
    public const float DefaultPixelsPerUnit = 100f;

    private static readonly object Gate = new();
    private static readonly Dictionary<(AssetKind, string), object> Cache = [];
    private static readonly Dictionary<string, Texture> Textures = new(StringComparer.Ordinal);
    private static string? root;

    /// <summary>The content folder; tests may point it elsewhere (which empties the caches).</summary>
    public static string Root
    {
        get => root ??= ContentLocator.Find();
        set
        {
            root = value;
            ClearCache();
        }
    }

    /// <summary>The full path of the first file that matches, or null.</summary>
    public static string? Resolve(string path, ReadOnlySpan<string> extensions)
    {
        if (!IsSafe(path))
        {
            return null;
        }

        foreach (var extension in extensions)
        {
            var full = Path.Combine(Root, path + extension);
            if (File.Exists(full))
            {
                return full;
            }
        }

        return null;
    }

    public static string? LoadText(string path)
    {
        var full = Resolve(path, AssetKinds.Extensions(AssetKind.Text));
        if (full is null)
        {
            return null;
        }

        try
        {
            return File.ReadAllText(full, Encoding.UTF8);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>A whole PNG as a sprite: pivot at the centre, 100 pixels per unit.</summary>
    public static Sprite? LoadSprite(string path) => (Sprite?)Load(path, AssetKind.Sprite);

    public static SpriteAtlas? LoadAtlas(string path) => (SpriteAtlas?)Load(path, AssetKind.SpriteAtlas);

    public static AudioClip? LoadAudioClip(string path) => (AudioClip?)Load(path, AssetKind.AudioClip);

    /// <summary>The template object (never run; clone it to use it).</summary>
    public static SceneObject? LoadTemplate(string path) => (SceneObject?)Load(path, AssetKind.Template);

    /// <summary>A resource of type T: text (as string or <see cref="TextAsset"/>), sprite, atlas, clip or template.</summary>
    public static T? Load<T>(string path) where T : class
    {
        var kind = AssetKinds.ForType(typeof(T));
        if (kind is null)
        {
            return null;
        }

        if (typeof(T) == typeof(string))
        {
            return LoadText(path) as T;
        }

        return Load(path, kind.Value) as T;
    }

    /// <summary>A resource of the given kind, from the cache when it was loaded before.</summary>
    public static object? Load(string path, AssetKind kind)
    {
        lock (Gate)
        {
            if (Cache.TryGetValue((kind, path), out var cached))
            {
                return cached;
            }
        }

        var full = Resolve(path, AssetKinds.Extensions(kind));
        if (full is null)
        {
            return null;
        }

        object? loaded = kind switch
        {
            AssetKind.Sprite => LoadTexture(full) is { } texture ? Sprite.Whole(Path.GetFileName(path), texture) : null,
            AssetKind.SpriteAtlas => SpriteAtlasReader.Read(full, LoadTexture),
            AssetKind.AudioClip => ReadClip(path, full),
            AssetKind.Template => TemplateReader.ReadFile(full, Path.GetFileName(path)),
            _ => LoadText(path) is { } text ? new TextAsset(Path.GetFileName(path), text) : null,
        };
        if (loaded is null)
        {
            return null;
        }

        lock (Gate)
        {
            // Templates can load others while they build; whoever finished first wins.
            if (Cache.TryGetValue((kind, path), out var raced))
            {
                return raced;
            }

            Cache[(kind, path)] = loaded;
        }

        return loaded;
    }

    /// <summary>Forgets every cached resource and the catalogue; textures with backend handles are the backend's to free.</summary>
    public static void ClearCache()
    {
        lock (Gate)
        {
            Cache.Clear();
            Textures.Clear();
        }

        AssetCatalogue.Reload();
    }

    /// <summary>The texture of a PNG file by full path, or null when it is not a PNG.</summary>
    internal static Texture? LoadTexture(string fullPath)
    {
        lock (Gate)
        {
            if (Textures.TryGetValue(fullPath, out var cached))
            {
                return cached;
            }
        }

        if (PngHeader.ReadSize(fullPath) is not var (width, height))
        {
            return null;
        }

        var texture = new Texture(fullPath, width, height);
        lock (Gate)
        {
            return Textures.TryAdd(fullPath, texture) ? texture : Textures[fullPath];
        }
    }

    private static AudioClip? ReadClip(string path, string full) =>
        WavHeader.Read(full) is var (channels, rate, length) ? new AudioClip(Path.GetFileName(path), full, length, channels, rate) : null;

    // Paths come from tables; keep them inside the content folder.
    private static bool IsSafe(string path) =>
        !string.IsNullOrWhiteSpace(path)
        && !Path.IsPathRooted(path)
        && !path.Split('/', '\\').Contains("..");
}
