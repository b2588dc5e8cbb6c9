/*
 * Ties an asset kind to the file extensions Resources.Resolve is given, to the result type a
 * caller asks for, and to its name in the catalogue JSON. AssetCatalogue uses the extensions and
 * the parsing, while AssetLoader turns a requested type into the kind it resolves.
 */
using Engine.Rendering;
using Engine.Scenes;

namespace Engine.Assets;

/// <summary>The file extensions and result types of each kind of asset.</summary>
public static class AssetKinds
{
    private static readonly string[] TextExtensions = [".json", ".txt", ""];
    private static readonly string[] SpriteExtensions = [".png"];
    private static readonly string[] AtlasExtensions = [SpriteAtlasReader.Extension];
    private static readonly string[] AudioExtensions = [".wav"];
    private static readonly string[] TemplateExtensions = [".json"];

    public static ReadOnlySpan<string> Extensions(AssetKind kind) => kind switch
    {
        AssetKind.Sprite => SpriteExtensions,
        AssetKind.SpriteAtlas => AtlasExtensions,
        AssetKind.AudioClip => AudioExtensions,
        AssetKind.Template => TemplateExtensions,
        _ => TextExtensions,
    };

    /// <summary>The kind whose loads give a <paramref name="type"/>; null for object and other types.</summary>
    public static AssetKind? ForType(Type type)
    {
        // Types are compared exactly, so a base type such as object falls through to null, which
        // Resolve treats as any kind.
        if (type == typeof(Sprite))
        {
            return AssetKind.Sprite;
        }

        if (type == typeof(SpriteAtlas))
        {
            return AssetKind.SpriteAtlas;
        }

        if (type == typeof(AudioClip))
        {
            return AssetKind.AudioClip;
        }

        if (type == typeof(SceneObject))
        {
            return AssetKind.Template;
        }

        // A string request loads a TextAsset, which AssetLoader then unwraps to its text.
        if (type == typeof(TextAsset) || type == typeof(string))
        {
            return AssetKind.Text;
        }

        return null;
    }

    /// <summary>
    /// Case is ignored, so "spriteatlas" parses; null gives false.
    /// </summary>
    public static bool TryParse(string? text, out AssetKind kind) => Enum.TryParse(text, ignoreCase: true, out kind);
}
