using System.Numerics;
using System.Text.Json;
using Engine.Diagnostics;
using Engine.Rendering;

namespace Engine.Assets;

/// <summary>
/// Reads our atlas format: a sidecar "Name.atlas.json" beside its PNG.
/// <code>
/// { "image": "Common.png", "pixelsPerUnit": 100,
///   "sprites": [ { "name": "life", "rect": [x, y, w, h], "pivot": [0.5, 0.5], "border": [l, b, r, t] } ] }
/// </code>
/// Rects are in pixels from the image's top-left; the pivot is normalised from the rect's bottom-left
/// (default the centre); borders are the nine-slice margins in pixels. "image" defaults to the sidecar's
/// name with ".png".
/// </summary>
public static class SpriteAtlasReader
{
    public const string Extension = ".atlas.json";

    /// <summary>The atlas, or null (logged) when the sidecar or its image cannot be read.</summary>
    public static SpriteAtlas? Read(string sidecarPath, Func<string, Texture?> loadTexture)
    {
        var name = Path.GetFileName(sidecarPath)[..^Extension.Length];
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(sidecarPath));
            var root = doc.RootElement;
            var image = root.TryGetProperty("image", out var i) ? i.GetString() ?? "" : name + ".png";
            var texture = loadTexture(Path.Combine(Path.GetDirectoryName(sidecarPath)!, image));
            if (texture is null)
            {
                Log.Error("Atlas " + name + ": its image " + image + " is missing or not a PNG.");
                return null;
            }

            var ppu = root.TryGetProperty("pixelsPerUnit", out var p) ? p.GetSingle() : 100f;
            var sprites = new Dictionary<string, Sprite>(StringComparer.Ordinal);
            if (root.TryGetProperty("sprites", out var list))
            {
                foreach (var entry in list.EnumerateArray())
                {
                    var sprite = ReadSprite(entry, texture, ppu);
                    if (!sprites.TryAdd(sprite.Name, sprite))
                    {
                        Log.Warning("Atlas " + name + ": the sprite " + sprite.Name + " is listed twice; the first one is kept.");
                    }
                }
            }

            return new SpriteAtlas(name, texture, sprites);
        }
        catch (Exception e) when (e is JsonException or IOException or InvalidOperationException or FormatException or KeyNotFoundException or IndexOutOfRangeException)
        {
            Log.Error("Atlas " + name + " cannot be read: " + e.Message);
            return null;
        }
    }

    private static Sprite ReadSprite(JsonElement entry, Texture texture, float ppu)
    {
        var name = entry.GetProperty("name").GetString() ?? "";
        var r = entry.GetProperty("rect");
        var rect = new RectF(r[0].GetSingle(), r[1].GetSingle(), r[2].GetSingle(), r[3].GetSingle());
        var pivot = entry.TryGetProperty("pivot", out var pv) ? new Vector2(pv[0].GetSingle(), pv[1].GetSingle()) : new Vector2(0.5f, 0.5f);
        var border = entry.TryGetProperty("border", out var b)
            ? new Vector4(b[0].GetSingle(), b[1].GetSingle(), b[2].GetSingle(), b[3].GetSingle())
            : Vector4.Zero;
        return new Sprite(name, texture, rect, pivot, ppu) { Border = border };
    }
}
