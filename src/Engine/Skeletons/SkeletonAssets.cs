using Engine.Assets;
using Engine.Templates;

namespace Engine.Skeletons;

/// <summary>
/// Skeleton data by address ("Skeletons/&lt;address&gt;.json"), loaded once and shared; part sprites are
/// asset references ("Atlas#name", a sprite address or path). Templates name skeleton data by address.
/// </summary>
public static class SkeletonAssets
{
    private static readonly Dictionary<(string Root, string Address), SkeletonData?> Cache = [];

    public static SkeletonData? Load(string address)
    {
        var key = (Resources.Root, address);
        lock (Cache)
        {
            if (Cache.TryGetValue(key, out var cached))
            {
                return cached;
            }
        }

        var data = SkeletonLoader.Load(address, AssetReferences.Sprite);
        lock (Cache)
        {
            Cache[key] = data;
        }

        return data;
    }

    public static void ClearCache()
    {
        lock (Cache)
        {
            Cache.Clear();
        }
    }

    /// <summary>Lets templates set skeleton data members by address.</summary>
    internal static void RegisterTemplateValue() =>
        TemplateValues.Register<SkeletonData>(static (json, _) =>
            json.ValueKind == System.Text.Json.JsonValueKind.String && Load(json.GetString()!) is { } data
                ? data
                : throw new FormatException("no skeleton " + json.GetRawText() + "."));
}
