using ArtGen.Creatures;
using ArtGen.Drawing;
using ArtGen.Icons;
using ArtGen.Skeletons;
using ArtGen.Tables;

namespace ArtGen.Effects;

/// <summary>
/// Effect skeletons named by the tables: each skill's cast (`SkEffectId`) and hit (`SkHitId`) effect in
/// the colour of the skill's icon, each hero's attack effect (`AtkEffectId`), then the fixed ones.
/// </summary>
public static class EffectAssets
{
    public static IEnumerable<Func<SkeletonDef>> All(TableSet tables)
    {
        var made = new HashSet<string>(StringComparer.Ordinal);
        foreach (var skill in tables["SkillTable"])
        {
            var skillName = skill.Text("SkillName");
            var (_, hue) = SkillDesign.For(skillName, skill.Id);
            var cast = IconAtlases.Name(skill.Int("SkEffectId"));
            if (cast.Length > 0 && made.Add(cast))
            {
                var (style, idle) = CastStyle(skillName, skill.Int("AddNum"));
                var pattern = StrikePattern(skillName);
                yield return () =>
                {
                    var skeleton = EffectSkeleton.Build(cast, style, hue, idle);
                    skeleton.StrikePattern = pattern;
                    return skeleton;
                };
            }

            var hit = IconAtlases.Name(skill.Int("SkHitId"));
            if (hit.Length > 0 && made.Add(hit))
            {
                var style = skillName == "Skill56" ? EffectStyle.Burst : HitStyle(skillName);
                yield return () => EffectSkeleton.Build(hit, style, hue.Lighter(0.15f), 0.6f);
            }
        }

        foreach (var (hero, index) in tables["HeroTable"].Select((r, i) => (r, i)))
        {
            var attack = IconAtlases.Name(hero.Int("AtkEffectId"));
            if (attack.Length > 0 && made.Add(attack))
            {
                var hue = CreatureAssets.HeroHue(index);
                yield return () => EffectSkeleton.Build(attack, EffectStyle.Slash, hue, 0.35f);
            }
        }

        foreach (var (fixedName, build) in FixedEffects.All())
        {
            if (made.Add(fixedName))
            {
                yield return build;
            }
        }
    }

    // Lengths follow what the skills need: a strike's Idle is how long its box hurts, a warned strike
    // must outlast its warning delay, walkers and sweeps loop.
    private static (EffectStyle Style, float Idle) CastStyle(string skillName, int addNum) => skillName switch
    {
        "Skill48" => (EffectStyle.RowBeam, 0.8f),
        "Skill49" => (EffectStyle.ColumnBeam, 0.8f),
        "Skill50" => (EffectStyle.Surround, 1f),
        "Skill52" => (EffectStyle.Warning, MathF.Max(0.8f, 0.35f + (addNum / 100f))),
        "Skill55" or "Skill56" => (EffectStyle.Orb, 0.6f),
        "Skill59" => (EffectStyle.Wave, 0.8f),
        "Skill05" => (EffectStyle.Bolt, 0.6f),
        "Skill06" or "Skill08" or "Skill12" or "Skill17" or "Skill19" or "Skill27" or "Skill29" => (EffectStyle.Heal, 0.8f),
        _ => (EffectStyle.Burst, 0.6f),
    };

    // The object strikes hit a plus and an X of squares around their centre.
    private static IReadOnlyList<(int, int)>? StrikePattern(string skillName) => skillName switch
    {
        "Skill54" => [(0, 0), (1, 0), (-1, 0), (0, 1), (0, -1)],
        "Skill57" => [(0, 0), (1, 1), (-1, 1), (1, -1), (-1, -1)],
        _ => null,
    };

    private static EffectStyle HitStyle(string skillName) => skillName switch
    {
        "Skill06" or "Skill08" or "Skill12" or "Skill17" or "Skill19" or "Skill27" or "Skill29" => EffectStyle.Heal,
        "Skill04" or "Skill10" or "Skill23" or "Skill24" or "Skill35" or "Skill38" => EffectStyle.Slash,
        "Skill05" => EffectStyle.Bolt,
        _ => EffectStyle.Burst,
    };
}
