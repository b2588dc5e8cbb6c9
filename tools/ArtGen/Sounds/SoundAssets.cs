using ArtGen.Encoding;
using ArtGen.Output;
using ArtGen.Scenes;
using ArtGen.Tables;

namespace ArtGen.Sounds;

/// <summary>
/// A WAV for every `AudioTable` row at its `AudioPath`: music loops for rows that loop (themed by the
/// maps that play them), skill sounds by the skill that names the row, and the fixed effects by id.
/// </summary>
public static class SoundAssets
{
    public static IEnumerable<Action<OutputSet>> All(TableSet tables)
    {
        var made = new HashSet<string>(StringComparer.Ordinal);
        foreach (var row in tables["AudioTable"])
        {
            var path = FilePath(row.Text("AudioPath"));
            if (path is null || !made.Add(path))
            {
                continue;
            }

            var id = row.Id;
            Func<float[]> make;
            var skill = tables["SkillTable"].FirstOrDefault(s => s.Int("SkAudioId") == id);
            if (row.Int("Loop") == 1)
            {
                var theme = SceneAssets.ThemeOfMusic(tables, id);
                make = () => MusicLoop.Compose(theme, id);
            }
            else if (skill is not null && (id < 80004 || id > 80021))
            {
                var skillName = skill.Text("SkillName");
                var words = row.Text("AudioPath") + " " + row.Text("Name");
                make = () => SoundEffects.ForSkill(words, skillName, id);
            }
            else
            {
                make = () => SoundEffects.ForFixedId(id);
            }

            yield return output => output.Add(path, WavWriter.Encode(make()));
        }
    }

    /// <summary>The file of a resource path: the path plus ".wav", or null for a path that would leave the content folder.</summary>
    public static string? FilePath(string audioPath)
    {
        var path = audioPath.Trim().Trim('"').Replace('\\', '/');
        if (path.Length == 0 || path.StartsWith('/') || path.Split('/').Any(p => p is ".." or ""))
        {
            return null;
        }

        return Path.HasExtension(path) && Path.GetExtension(path) == ".wav" ? path : path + ".wav";
    }
}
