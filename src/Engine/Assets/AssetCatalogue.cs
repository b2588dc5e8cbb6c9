using System.Text.Json;
using Engine.Diagnostics;

namespace Engine.Assets;

/// <summary>
/// Maps addresses ("SquareItem", "Common", "74000") to resource paths and kinds. The data lives in
/// content/AssetCatalogue.json:
/// <code>
/// { "addresses": { "Common": { "path": "Atlases/Common", "type": "SpriteAtlas" } },
///   "conventions": [ { "folder": "Templates", "type": "Template" }, { "folder": "Atlases", "type": "SpriteAtlas" } ] }
/// </code>
/// An address not listed falls back to the conventions in order: "folder/address" of that kind, if the
/// file exists. So most assets need no entry at all: dropping "Templates/25000.json" makes "25000" loadable.
/// </summary>
public sealed class AssetCatalogue
{
    public const string FileName = "AssetCatalogue";

    private static readonly (string Folder, AssetKind Kind)[] DefaultConventions =
    [
        ("Templates", AssetKind.Template),
        ("Atlases", AssetKind.SpriteAtlas),
        ("Sprites", AssetKind.Sprite),
        ("Audio", AssetKind.AudioClip),
        ("Jsons", AssetKind.Text),
    ];

    private static AssetCatalogue? current;
    private static string? currentRoot;

    private readonly Dictionary<string, AssetEntry> entries = new(StringComparer.Ordinal);
    private readonly List<(string Folder, AssetKind Kind)> conventions = [];

    /// <summary>The catalogue of the content folder in <see cref="Resources.Root"/>, read on first use.</summary>
    public static AssetCatalogue Current
    {
        get
        {
            var rootNow = Resources.Root;
            if (current is null || currentRoot != rootNow)
            {
                current = Read(Resources.LoadText(FileName));
                currentRoot = rootNow;
            }

            return current;
        }
    }

    public IReadOnlyList<(string Folder, AssetKind Kind)> Conventions => conventions;

    /// <summary>Forgets the catalogue read so far; the next use reads the file again.</summary>
    public static void Reload() => current = null;

    public int Count => entries.Count;

    /// <summary>Reads catalogue data; null or broken data gives the default conventions (a broken file is logged).</summary>
    public static AssetCatalogue Read(string? json)
    {
        var catalogue = new AssetCatalogue();
        if (json is null)
        {
            catalogue.conventions.AddRange(DefaultConventions);
            return catalogue;
        }

        try
        {
            using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            var root = doc.RootElement;
            if (root.TryGetProperty("addresses", out var addresses))
            {
                foreach (var item in addresses.EnumerateObject())
                {
                    var path = item.Value.TryGetProperty("path", out var p) ? p.GetString() : null;
                    var type = item.Value.TryGetProperty("type", out var t) ? t.GetString() : null;
                    if (string.IsNullOrEmpty(path) || !AssetKinds.TryParse(type, out var kind))
                    {
                        Log.Error("Asset catalogue: the address " + item.Name + " needs a path and a type (Text, Sprite, SpriteAtlas, AudioClip, Template).");
                        continue;
                    }

                    catalogue.entries[item.Name] = new AssetEntry(path, kind);
                }
            }

            if (root.TryGetProperty("conventions", out var list))
            {
                foreach (var item in list.EnumerateArray())
                {
                    var folder = item.TryGetProperty("folder", out var f) ? f.GetString() : null;
                    var type = item.TryGetProperty("type", out var t) ? t.GetString() : null;
                    if (folder is null || !AssetKinds.TryParse(type, out var kind))
                    {
                        Log.Error("Asset catalogue: a convention needs a folder and a type.");
                        continue;
                    }

                    catalogue.conventions.Add((folder.TrimEnd('/'), kind));
                }
            }
            else
            {
                catalogue.conventions.AddRange(DefaultConventions);
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            Log.Error("Asset catalogue cannot be read: " + e.Message);
            catalogue.entries.Clear();
            catalogue.conventions.Clear();
            catalogue.conventions.AddRange(DefaultConventions);
        }

        return catalogue;
    }

    /// <summary>Adds or replaces an address at run time (tests, tools).</summary>
    public void Set(string address, string path, AssetKind kind) => entries[address] = new AssetEntry(path, kind);

    /// <summary>
    /// Where the address points for a load of <paramref name="wanted"/> (any kind when null): its entry,
    /// then the first convention whose file exists; null when none does.
    /// </summary>
    public AssetEntry? Resolve(string address, AssetKind? wanted = null)
    {
        if (string.IsNullOrEmpty(address))
        {
            return null;
        }

        if (entries.TryGetValue(address, out var entry) && (wanted is null || wanted == entry.Kind))
        {
            return entry;
        }

        foreach (var (folder, kind) in conventions)
        {
            if (wanted is not null && wanted != kind)
            {
                continue;
            }

            var path = folder.Length == 0 ? address : folder + "/" + address;
            if (Resources.Resolve(path, AssetKinds.Extensions(kind)) is not null)
            {
                return new AssetEntry(path, kind);
            }
        }

        return null;
    }

    /// <summary>Loads what the address points at, at once; null on a miss.</summary>
    public object? LoadNow(string address, AssetKind? wanted = null) =>
        Resolve(address, wanted) is { } e ? Resources.Load(e.Path, e.Kind) : null;
}
