/*
 * Turns table rows into three named atlases: each method reads its tables, picks an emblem, colour
 * and rank for a row, has IconArt paint it and registers the canvas under the names the row
 * supplies. Row order matters, because pips, metals and potion colours come from counters kept
 * while looping. Some passes also depend on earlier ones, since they reuse or skip names already
 * in the atlas.
 */
using System.Globalization;
using ArtGen.Atlas;
using ArtGen.Drawing;
using ArtGen.Tables;

namespace ArtGen.Icons;

/// <summary>The icon atlases, filled from the rows that name a picture.</summary>
public static class IconAtlases
{
    /// <summary>
    /// The skill rows must be added before the rewards, which look for a finished icon by skill id
    /// and alias it instead of painting it again.
    /// </summary>
    public static AtlasBuilder SkillIcons(TableSet tables)
    {
        var atlas = new AtlasBuilder("SkillIcon");
        var seenPerClass = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var row in tables["SkillTable"])
        {
            var skillName = row.Text("SkillName");
            // Counts earlier rows of the same class, in table order. The first gets 0 and no pips,
            // the second gets 1 and shows two; moving rows in the table therefore changes their
            // pips.
            var variant = seenPerClass.GetValueOrDefault(skillName);
            seenPerClass[skillName] = variant + 1;
            atlas.Add([Name(row.Id), Name(row.Int("Path"))], IconArt.Skill(skillName, row.Id, variant));
        }

        // Skill rewards show the icon of the skill they give, under the reward's own name.
        foreach (var reward in tables["RewardTable"].Where(r => r.Int("Type") == 2))
        {
            // The Path cell can carry quote marks, so the picture is registered both with and
            // without them.
            var raw = reward.Text("Path");
            var name = raw.Trim('"');
            var skill = tables.Find("SkillTable", reward.Int("TypeId"));
            if (skill is not null && atlas.Has(Name(skill.Id)))
            {
                atlas.Alias(Name(skill.Id), name);
                atlas.Alias(Name(skill.Id), raw);
            }
            else
            {
                // With no skill to borrow from, the empty class name makes SkillDesign.For derive
                // the look from the TypeId.
                atlas.Add([name, raw], IconArt.Skill("", reward.Int("TypeId"), 0));
            }
        }

        return atlas;
    }

    public static AtlasBuilder WeaponIcons(TableSet tables)
    {
        var atlas = new AtlasBuilder("WeaponIcon");
        var tierPerType = new Dictionary<int, int>();
        // Sorting by id makes the tier a rank within the type: the lowest id is tier 0, the next
        // tier 1. A new weapon with a low id moves the later ones of its type up one metal.
        foreach (var row in tables["WeaponTable"].OrderBy(r => r.Id))
        {
            var type = row.Int("Type");
            var tier = tierPerType.GetValueOrDefault(type);
            tierPerType[type] = tier + 1;
            atlas.Add([Name(row.Id), Name(row.Int("Path"))], IconArt.Weapon(row.Text("Name"), type, tier));
        }

        return atlas;
    }

    public static AtlasBuilder Common(TableSet tables)
    {
        var atlas = new AtlasBuilder("Common");
        foreach (var row in tables["TreasureTable"])
        {
            // Four treasures have fixed looks by id; the others are guessed from their Path text.
            var (motif, hue) = row.Id switch
            {
                25001 => (Motif.Heart, Palette.Coral),
                25002 => (Motif.Sword, Palette.Sky),
                25003 => (Motif.Moon, Palette.Plum),
                25004 => (Motif.Coin, Palette.Gold),
                _ => Guess(row.Text("Path")),
            };
            atlas.Add([row.Text("Path").Trim('"')], IconArt.Item(motif, hue));
        }

        // Type 2 rewards give skills and get their pictures in SkillIcons.
        var rewardsByType = tables["RewardTable"].Where(r => r.Int("Type") != 2).ToList();
        foreach (var row in rewardsByType)
        {
            var raw = row.Text("Path");
            var (motif, hue) = row.Int("Type") switch
            {
                1 => (Motif.Gem, Palette.Sky),
                3 => (Motif.Coin, Palette.Gold),
                _ => (Motif.Star, Palette.Amber),
            };
            var amount = row.Int("RewardNum");
            // Amounts below 50 show one emblem, 50 to 499 two, and 500 or more three; 120 shows
            // two.
            var count = amount >= 500 ? 3 : amount >= 50 ? 2 : 1;
            atlas.Add([raw.Trim('"'), raw], IconArt.Item(motif, hue, count));
        }

        var drugIndex = 0;
        foreach (var row in tables["DrugTable"])
        {
            // The hue follows the row's position, not its id, so inserting a drug recolours those
            // after it.
            atlas.Add([Name(row.Int("Path")), Name(row.Id)], IconArt.Item(Motif.Potion, Palette.Hue(drugIndex++)));
        }

        foreach (var row in tables["GuidanceTable"])
        {
            var icon = row.Text("Icon").Trim('"');
            // This loop runs last so that a guidance icon already made from a treasure, reward or
            // drug keeps that picture.
            if (icon.Length > 0 && !atlas.Has(icon))
            {
                var (motif, hue) = Guess(icon);
                atlas.Add([icon], IconArt.Item(motif, hue));
            }
        }

        return atlas;
    }

    public static string Name(int id) => id > 0 ? id.ToString(CultureInfo.InvariantCulture) : "";

    // A name the tables made up: its words pick the emblem where they can, the text's hash otherwise.
    private static (Motif Motif, Rgba Hue) Guess(string name)
    {
        var lower = name.ToLowerInvariant();
        (string Word, Motif Motif, Rgba Hue)[] words =
        [
            ("life", Motif.Heart, Palette.Coral), ("hp", Motif.Heart, Palette.Coral), ("heart", Motif.Heart, Palette.Coral),
            ("atk", Motif.Sword, Palette.Sky), ("attack", Motif.Sword, Palette.Sky), ("shadow", Motif.Moon, Palette.Plum),
            ("gold", Motif.Coin, Palette.Gold), ("coin", Motif.Coin, Palette.Gold), ("diamond", Motif.Gem, Palette.Sky),
            ("gem", Motif.Gem, Palette.Sky), ("skill", Motif.Star, Palette.Amber), ("box", Motif.Chest, Palette.Gold),
            ("chest", Motif.Chest, Palette.Gold), ("weapon", Motif.Sword, Palette.Slate), ("key", Motif.Target, Palette.Amber),
        ];
        // The first match wins, so order decides mixed names: "GoldBox" hits "gold" before "box"
        // and becomes a coin.
        foreach (var (word, motif, hue) in words)
        {
            if (lower.Contains(word, StringComparison.Ordinal))
            {
                return (motif, hue);
            }
        }

        var key = StableHash.Of(name);
        // Unsigned arithmetic keeps both indexes from going negative. A key of 1000 gives hue 8:
        // 1000 / 31 is 32, and 32 % 12 is 8.
        return ((Motif)(key % (uint)Enum.GetValues<Motif>().Length), Palette.Hue((int)(key / 31 % 12)));
    }
}
