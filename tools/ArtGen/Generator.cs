using ArtGen.Board;
using ArtGen.Creatures;
using ArtGen.Effects;
using ArtGen.Icons;
using ArtGen.Output;
using ArtGen.Panels;
using ArtGen.Scenes;
using ArtGen.Skeletons;
using ArtGen.Sounds;
using ArtGen.Tables;

namespace ArtGen;

/// <summary>Makes every generated asset from one folder of tables.</summary>
public static class Generator
{
    /// <summary>The list of files the last run made, under the content folder; a later run removes those it no longer makes.</summary>
    public const string ManifestName = "ArtManifest.txt";

    public static OutputSet Generate(string jsonsFolder)
    {
        var tables = new TableSet(jsonsFolder);
        var jobs = new List<Action<OutputSet>>
        {
            o => IconAtlases.Common(tables).Emit(o, "Atlases"),
            o => IconAtlases.SkillIcons(tables).Emit(o, "Atlases"),
            o => IconAtlases.WeaponIcons(tables).Emit(o, "Atlases"),
            o => CreatureAssets.Portraits(tables).Emit(o, "Atlases"),
            o => BoardArt.Atlas().Emit(o, "Atlases"),
            o => BoardArt.Numbers().Emit(o, "Atlases"),
            BoardTemplates.Emit,
            o => PanelArt.Atlas().Emit(o, "Atlases"),
            o => SceneAssets.Cards(tables).Emit(o, "Atlases"),
        };
        jobs.AddRange(SceneAssets.Backgrounds(tables));
        jobs.AddRange(SoundAssets.All(tables));
        jobs.AddRange(Skeletons(tables).Select(build => (Action<OutputSet>)(o => build().Emit(o, "Skeletons"))));

        // Every job paints into its own set; merging in job order keeps the result independent of timing.
        var parts = new OutputSet[jobs.Count];
        Parallel.For(0, jobs.Count, i =>
        {
            parts[i] = new OutputSet();
            jobs[i](parts[i]);
        });
        var output = new OutputSet();
        foreach (var part in parts)
        {
            foreach (var (path, bytes) in part.Files)
            {
                output.Add(path, bytes);
            }
        }

        return output;
    }

    /// <summary>Every skeleton the tables and the fixed ids name, each made when its builder is called.</summary>
    public static IEnumerable<Func<SkeletonDef>> Skeletons(TableSet tables) =>
        CreatureAssets.Monsters(tables).Concat(CreatureAssets.Heroes(tables)).Concat(EffectAssets.All(tables));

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
