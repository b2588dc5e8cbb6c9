using ArtGen.Creatures;
using ArtGen.Icons;
using ArtGen.Output;
using ArtGen.Skeletons;
using ArtGen.Tables;

namespace ArtGen;

/// <summary>Makes every generated asset from one folder of tables.</summary>
public static class Generator
{
    /// <summary>Folders whose every file this generator makes; anything else in them is stale.</summary>
    public static readonly string[] OwnedFolders = ["Atlases", "Backgrounds", "Skeletons", "Sounds"];

    public static OutputSet Generate(string jsonsFolder)
    {
        var tables = new TableSet(jsonsFolder);
        var output = new OutputSet();
        IconAtlases.Common(tables).Emit(output, "Atlases");
        IconAtlases.SkillIcons(tables).Emit(output, "Atlases");
        IconAtlases.WeaponIcons(tables).Emit(output, "Atlases");
        CreatureAssets.Portraits(tables).Emit(output, "Atlases");
        foreach (var skeleton in Skeletons(tables))
        {
            skeleton.Emit(output, "Skeletons");
        }

        return output;
    }

    /// <summary>Every skeleton the tables and the fixed ids name.</summary>
    public static IEnumerable<SkeletonDef> Skeletons(TableSet tables) =>
        CreatureAssets.Monsters(tables).Concat(CreatureAssets.Heroes(tables));

    /// <summary>Paths whose committed file is missing or differs from what the generator makes now.</summary>
    public static IReadOnlyList<string> Compare(OutputSet output, string contentRoot)
    {
        var stale = new List<string>();
        foreach (var (path, bytes) in output.Files)
        {
            var full = Path.Combine(contentRoot, path);
            if (!File.Exists(full) || !File.ReadAllBytes(full).AsSpan().SequenceEqual(bytes))
            {
                stale.Add(path);
            }
        }

        return stale;
    }
}
