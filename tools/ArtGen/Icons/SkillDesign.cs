/*
 * Maps a skill's class name to the emblem and colour that IconArt.Skill paints. For looks in a
 * fixed table first and, for a name not listed there, derives both from StableHash, so the same
 * input gives the same picture on each run. The choice here knows nothing of monsters:
 * IconArt.Skill darkens the hue and swaps the badge shape afterwards, going by the id.
 */
using ArtGen.Drawing;

namespace ArtGen.Icons;

/// <summary>
/// The emblem and colour of each skill class, chosen by what the skill does: hearts heal, swords add
/// attack, moons deal in shadow, coins in gold; monster skills share a darker badge.
/// </summary>
public static class SkillDesign
{
    /// <summary>
    /// Keys match by ordinal comparison, so "skill01" misses the "Skill01" entry and gets a hashed
    /// look. Pairs may repeat, as Skill03 and Skill50 do with a coral burst, so a look does not
    /// identify a class.
    /// </summary>
    private static readonly Dictionary<string, (Motif Motif, Rgba Hue)> ByClass = new(StringComparer.Ordinal)
    {
        ["Skill01"] = (Motif.Crown, Palette.Amber),
        ["Skill02"] = (Motif.Dagger, Palette.Plum),
        ["Skill03"] = (Motif.Burst, Palette.Coral),
        ["Skill04"] = (Motif.CrossedSwords, Palette.Orange),
        ["Skill05"] = (Motif.Bolt, Palette.Sky),
        ["Skill06"] = (Motif.Heart, Palette.Rose),
        ["Skill07"] = (Motif.ArrowUp, Palette.Orange),
        ["Skill08"] = (Motif.Drop, Palette.Coral),
        ["Skill09"] = (Motif.Sword, Palette.Terracotta),
        ["Skill10"] = (Motif.ArrowDown, Palette.Coral),
        ["Skill11"] = (Motif.Flame, Palette.Coral),
        ["Skill12"] = (Motif.Plus, Palette.Leaf),
        ["Skill13"] = (Motif.Coin, Palette.Olive),
        ["Skill14"] = (Motif.Hammer, Palette.Slate),
        ["Skill15"] = (Motif.Moon, Palette.Violet),
        ["Skill16"] = (Motif.Shield, Palette.Teal),
        ["Skill17"] = (Motif.Leaf, Palette.Leaf),
        ["Skill18"] = (Motif.Gem, Palette.Teal),
        ["Skill19"] = (Motif.Heart, Palette.Orange),
        ["Skill20"] = (Motif.Coin, Palette.Amber),
        ["Skill21"] = (Motif.Moon, Palette.Plum),
        ["Skill22"] = (Motif.Skull, Palette.Violet),
        ["Skill23"] = (Motif.ArrowUp, Palette.Coral),
        ["Skill24"] = (Motif.Dagger, Palette.Sky),
        ["Skill25"] = (Motif.Target, Palette.Orange),
        ["Skill26"] = (Motif.Drop, Palette.Violet),
        ["Skill27"] = (Motif.Heart, Palette.Leaf),
        ["Skill28"] = (Motif.ArrowDown, Palette.Plum),
        ["Skill29"] = (Motif.ArrowUp, Palette.Leaf),
        ["Skill30"] = (Motif.Star, Palette.Plum),
        ["Skill31"] = (Motif.Hourglass, Palette.Violet),
        ["Skill32"] = (Motif.Sword, Palette.Plum),
        ["Skill33"] = (Motif.Burst, Palette.Plum),
        ["Skill34"] = (Motif.Swirl, Palette.Violet),
        ["Skill35"] = (Motif.Bow, Palette.Terracotta),
        ["Skill36"] = (Motif.Hourglass, Palette.Teal),
        ["Skill37"] = (Motif.Sword, Palette.Orange),
        ["Skill38"] = (Motif.Eye, Palette.Coral),
        ["Skill39"] = (Motif.Claws, Palette.Coral),
        ["Skill40"] = (Motif.Hammer, Palette.Amber),
        ["Skill41"] = (Motif.Shield, Palette.Slate),
        ["Skill42"] = (Motif.Burst, Palette.Orange),
        ["Skill43"] = (Motif.Sword, Palette.Slate),
        ["Skill44"] = (Motif.Axe, Palette.Slate),
        ["Skill45"] = (Motif.Spear, Palette.Slate),
        ["Skill46"] = (Motif.Bow, Palette.Slate),
        ["Skill47"] = (Motif.Coin, Palette.Orange),
        ["Skill48"] = (Motif.Claws, Palette.Terracotta),
        ["Skill49"] = (Motif.Claws, Palette.Violet),
        ["Skill50"] = (Motif.Burst, Palette.Coral),
        ["Skill51"] = (Motif.Star, Palette.Slate),
        ["Skill52"] = (Motif.Bolt, Palette.Violet),
        ["Skill53"] = (Motif.Eye, Palette.Slate),
        ["Skill54"] = (Motif.Target, Palette.Terracotta),
        ["Skill55"] = (Motif.Boot, Palette.Plum),
        ["Skill56"] = (Motif.Coin, Palette.Violet),
        ["Skill57"] = (Motif.Target, Palette.Violet),
        ["Skill58"] = (Motif.Swirl, Palette.Plum),
        ["Skill59"] = (Motif.Wing, Palette.Terracotta),
        ["Skill60"] = (Motif.Skull, Palette.Coral),
        ["Skill61"] = (Motif.Gem, Palette.Sky),
    };

    /// <summary>
    /// The id counts only when the name is empty. Rows of one class therefore share a design, and
    /// IconArt.Skill tells them apart by pips. A null name throws in the dictionary lookup.
    /// </summary>
    public static (Motif Motif, Rgba Hue) For(string skillName, int id)
    {
        if (ByClass.TryGetValue(skillName, out var design))
        {
            return design;
        }

        // A class this list does not know yet still gets a stable look from its name.
        var key = StableHash.Of(skillName.Length > 0 ? skillName : id.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // The cast relies on Motif values running from 0 without gaps, and adding a motif changes
        // the divisor and so reshuffles the hashed looks. Dividing by 7 before taking the hue
        // keeps it from being fixed by the motif when the motif count is a multiple of 12. A key
        // of 100 gives hue 2: 100 / 7 is 14, and 14 % 12 is 2.
        return ((Motif)(key % (uint)Enum.GetValues<Motif>().Length), Palette.Hue((int)(key / 7 % 12)));
    }
}
