using ArtGen.Atlas;
using ArtGen.Drawing;
using ArtGen.Icons;
using ArtGen.Skeletons;
using ArtGen.Tables;

namespace ArtGen.Creatures;

/// <summary>Monster and hero skeletons by their rows' `Path`, and the hero portraits of the "Role" atlas.</summary>
public static class CreatureAssets
{
    public static IEnumerable<Func<SkeletonDef>> Monsters(TableSet tables)
    {
        var index = 0;
        var made = new HashSet<string>(StringComparer.Ordinal);
        foreach (var row in tables["MonsterTable"])
        {
            var name = IconAtlases.Name(row.Int("Path"));
            var thisIndex = index++;
            if (name.Length == 0 || !made.Add(name))
            {
                continue;
            }

            var look = MonsterLook.For(row.Text("Name"), row.Id, thisIndex, row.Int("Type"));
            var hit = HitSeconds(tables, row);
            yield return () => MonsterSkeleton.Build(name, look, hit);
        }
    }

    public static IEnumerable<Func<SkeletonDef>> Heroes(TableSet tables)
    {
        var made = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (row, index) in tables["HeroTable"].Select((r, i) => (r, i)))
        {
            var name = IconAtlases.Name(row.Int("Path"));
            if (name.Length > 0 && made.Add(name))
            {
                var race = Race(row);
                yield return () => HeroSkeleton.Build(name, race, HeroHue(index));
            }
        }
    }

    public static AtlasBuilder Portraits(TableSet tables)
    {
        var atlas = new AtlasBuilder("Role");
        foreach (var (row, index) in tables["HeroTable"].Select((r, i) => (r, i)))
        {
            var hue = HeroHue(index);
            // Small enough that the plume, the hat's tip and the weapon stay inside the picture.
            var figure = HeroSkeleton.Build("portrait", Race(row), hue, 1.7f);
            var canvas = new Canvas(220, 220);
            Badge.Paint(canvas, BadgeShape.Disc, hue.Lighter(0.55f));
            // The figure is a bust inside the disc: its feet would otherwise end flat at the picture's edge.
            var bust = figure.Compose(220, 220, 102, 182);
            bust.Clip(new Circle(110, 110, 106));
            canvas.Draw(bust, 0, 0);
            atlas.Add([IconAtlases.Name(row.Int("Path")), IconAtlases.Name(row.Id)], canvas);
        }

        return atlas;
    }

    public static Rgba HeroHue(int index) => ((Rgba[])[Palette.Coral, Palette.Leaf, Palette.Violet, Palette.Amber, Palette.Sky])[index % 5];

    private static int Race(TableRow row) => Math.Max(0, row.Int("RaceId") - 19001) % 5;

    // An ambush waits out the monster's Hit: it must last longer than the skill's arming delay.
    private static float HitSeconds(TableSet tables, TableRow monster)
    {
        var skill = tables.Find("SkillTable", monster.Int("Skill"));
        return skill?.Text("SkillName") == "Skill60" ? MathF.Max(0.4f, 0.3f + (skill.Int("AddNum") / 100f)) : 0.4f;
    }
}
