using ArtGen.Atlas;
using ArtGen.Encoding;
using ArtGen.Output;
using ArtGen.Tables;

namespace ArtGen.Scenes;

/// <summary>
/// Maze cards ("MainPanel" atlas, by `MapTable.MapPath`) and backgrounds (by `MapTable.BackgroundPath`).
/// A map's theme comes from the name of the maze that uses it.
/// </summary>
public static class SceneAssets
{
    public const int BackgroundWidth = 540;
    public const int BackgroundHeight = 960;

    // First match wins: "萤火洞窟" is a cave before it is a fire, "熔岩城堡" lava before a castle.
    private static readonly (string[] Words, SceneTheme Theme)[] ThemeWords =
    [
        (["森", "林", "草", "野", "forest"], SceneTheme.Forest),
        (["沙", "漠", "荒", "墓", "desert"], SceneTheme.Desert),
        (["雪", "冰", "霜", "snow"], SceneTheme.Snow),
        (["洞", "窟", "矿", "晶", "cave"], SceneTheme.Cave),
        (["火", "熔", "炎", "焰", "龙", "lava"], SceneTheme.Lava),
        (["海", "湖", "水", "岛", "sea"], SceneTheme.Sea),
        (["城", "堡", "殿", "塔", "castle"], SceneTheme.Castle),
        (["渊", "深", "暗", "夜", "星", "无尽", "abyss"], SceneTheme.Abyss),
    ];

    public static AtlasBuilder Cards(TableSet tables)
    {
        var atlas = new AtlasBuilder("MainPanel");
        foreach (var (map, index) in tables["MapTable"].Select((r, i) => (r, i)))
        {
            var name = map.Text("MapPath").Trim('"');
            if (name.Length > 0 && !atlas.Has(name))
            {
                atlas.Add([name], ScenePainter.Paint(320, 200, ThemeOf(tables, map, index), index));
            }
        }

        return atlas;
    }

    /// <summary>
    /// Backgrounds as whole-image sprites: a path-like address ("Backgrounds/forest") is the file's own
    /// resource path, a bare name goes under Sprites/ where the catalogue finds sprites by address.
    /// </summary>
    public static IEnumerable<Action<OutputSet>> Backgrounds(TableSet tables)
    {
        var made = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (map, index) in tables["MapTable"].Select((r, i) => (r, i)))
        {
            var file = BackgroundFile(map.Text("BackgroundPath"));
            if (file is null || !made.Add(file))
            {
                continue;
            }

            var theme = ThemeOf(tables, map, index);
            yield return output =>
            {
                var picture = ScenePainter.Paint(BackgroundWidth, BackgroundHeight, theme, index, calm: 0.25f);
                output.Add(file, PngWriter.Encode(picture.Width, picture.Height, picture.ToBytes()));
            };
        }
    }

    public static string? BackgroundFile(string address)
    {
        var path = address.Trim().Trim('"').Replace('\\', '/');
        if (path.Length == 0 || path.StartsWith('/') || path.Split('/').Any(p => p is ".." or ""))
        {
            return null;
        }

        return (path.Contains('/') ? path : "Sprites/" + path) + ".png";
    }

    /// <summary>The theme of the first map that plays a music row.</summary>
    public static SceneTheme ThemeOfMusic(TableSet tables, int audioId)
    {
        var maps = tables["MapTable"];
        for (var i = 0; i < maps.Count; i++)
        {
            if (maps[i].Int("Bgm") == audioId)
            {
                return ThemeOf(tables, maps[i], i);
            }
        }

        return (SceneTheme)(audioId % 8);
    }

    private static SceneTheme ThemeOf(TableSet tables, TableRow map, int index)
    {
        var names = tables["GameMazeTable"].Where(m => m.Int("MapPath") == map.Id).Select(m => m.Text("Name"))
            .Concat(tables["GameLevelTable"].Where(l => l.Int("MapPath") == map.Id).Select(l => tables.Find("GameMazeTable", l.Int("Maze"))?.Text("Name") ?? ""))
            .Concat(tables["UnlimitedLevelTable"].Where(u => u.Int("BackgroundPath") == map.Id).Select(_ => "无尽"));
        foreach (var name in names)
        {
            foreach (var (words, theme) in ThemeWords)
            {
                if (words.Any(word => name.Contains(word, StringComparison.OrdinalIgnoreCase)))
                {
                    return theme;
                }
            }
        }

        return (SceneTheme)(index % 8);
    }
}
