/*
 * Checks the shipped skill rows against the class lists in SkillClasses and against the sound,
 * effect and weapon tables they point to. xUnit builds one GameContent and hands it to every test
 * here, so the tests only read from it. Each test walks the rows, hands every rule to its own
 * Problems object with a message naming the row, and calls AssertNone last; without that call the
 * collected problems would fail nothing.
 */
using Game.Tables;

namespace Game.Tests.Content;

public class SkillContentTests(GameContent content) : IClassFixture<GameContent>
{
    [Fact]
    public void Every_concrete_skill_class_has_a_row_on_its_side_of_the_id_limit()
    {
        var skills = content.All<SkillTable>();
        var problems = new Problems();
        foreach (var name in SkillClasses.Hero)
        {
            // The side counts as well as the name: a row for Skill30 that has IsMonster set does
            // not satisfy the hero list.
            problems.Check(skills.Exists(s => s.SkillName == name && !s.IsMonster), $"no hero row for {name}");
        }

        foreach (var name in SkillClasses.Monster)
        {
            problems.Check(skills.Exists(s => s.SkillName == name && s.IsMonster), $"no monster row for {name}");
        }

        // The reverse direction: a row may only name a class listed for its own side, so a row
        // naming Skill26 without IsMonster is reported here.
        foreach (var skill in skills)
        {
            var classes = skill.IsMonster ? SkillClasses.Monster : SkillClasses.Hero;
            problems.Check(classes.Contains(skill.SkillName), $"skill {skill.Id}: unknown class {skill.SkillName}");
        }

        // Skill38 is in the hero list, so together with the first loop this demands exactly one
        // row for it.
        problems.Check(skills.Count(s => s.SkillName == "Skill38") <= 1, "more than one row names Skill38");
        problems.AssertNone();
    }

    [Fact]
    public void Skill_rows_have_a_value_a_description_and_visuals_that_exist()
    {
        var problems = new Problems();
        foreach (var skill in content.All<SkillTable>())
        {
            var id = $"skill {skill.Id} ({skill.SkillName})";
            problems.Check(skill.HasValue, $"{id}: Type {skill.Type} gives no value");
            // Levels start at 1 and the start level may equal the maximum, so a skill with a
            // single level passes.
            problems.Check(skill.SkLevel >= 1 && skill.MaxLevel >= skill.SkLevel, $"{id}: levels");
            problems.Check(!string.IsNullOrEmpty(skill.Name), $"{id}: no name");
            // Monster rows are excused from the placeholder, but the text is examined first, so it
            // must not be null for them either.
            problems.Check(HasOnePlaceholder(skill.Describe) || skill.IsMonster, $"{id}: the description needs one {{0}}");
            // An id of zero or less means no sound, and the same holds for both effect ids below;
            // only a positive id has to exist in its table.
            problems.Check(skill.SkAudioId <= 0 || content.Has<AudioTable>(skill.SkAudioId), $"{id}: sound {skill.SkAudioId}");
            problems.Check(skill.SkEffectId <= 0 || content.Has<EffectTable>(skill.SkEffectId), $"{id}: effect {skill.SkEffectId}");
            problems.Check(skill.SkHitId <= 0 || content.Has<EffectTable>(skill.SkHitId), $"{id}: hit effect {skill.SkHitId}");
            problems.Check(skill.EffectObject is >= 0 and <= 3 && skill.HitObject is >= 0 and <= 3, $"{id}: placements");
            // A hero row may place a hit visual with only a cast effect id, while a monster row
            // needs its own hit id. With HitObject 2, SkHitId 0 and a positive SkEffectId, a hero
            // row passes and a monster row is reported.
            problems.Check(skill.HitObject == 0 || skill.SkHitId > 0 || (!skill.IsMonster && skill.SkEffectId > 0), $"{id}: a placed hit visual needs an id");
            problems.Check(skill.EffectObject == 0 || skill.SkEffectId > 0, $"{id}: a placed cast visual needs an id");
        }

        problems.AssertNone();
    }

    [Fact]
    public void Periods_never_reach_zero_and_weapon_skills_name_weapons_at_every_level()
    {
        var problems = new Problems();
        foreach (var skill in content.All<SkillTable>())
        {
            var id = $"skill {skill.Id} ({skill.SkillName})";
            if (SkillClasses.Timed.Contains(skill.SkillName))
            {
                // LaunchNum is in hundredths of a second here, so 100 demands a period of at least
                // one second.
                problems.Check(skill.LaunchNum >= 100, $"{id}: timed period {skill.LaunchNum}");
            }

            if (SkillClasses.LaunchPeriod.Contains(skill.SkillName))
            {
                problems.Check(skill.LaunchNum >= 1, $"{id}: period {skill.LaunchNum}");
            }

            // The value depends on the level, so a period that is fine at level 1 could still drop
            // to 0 at a later one; every level up to and including MaxLevel is tried.
            for (var level = 1; level <= skill.MaxLevel; level++)
            {
                var value = skill.GetValue(level);
                if (SkillClasses.ValuePeriod.Contains(skill.SkillName))
                {
                    problems.Check(value >= 1, $"{id}: period {value} at level {level}");
                }

                if (SkillClasses.WeaponGiving.Contains(skill.SkillName))
                {
                    problems.Check(content.Has<WeaponTable>(value), $"{id}: weapon {value} at level {level}");
                }
            }

            if (SkillClasses.WeaponGiving.Contains(skill.SkillName))
            {
                problems.Check(skill.PreviewShowsName, $"{id}: weapon skills preview their name, so they take ids 20039 to 20042");
            }
        }

        problems.AssertNone();
    }

    [Fact]
    public void Monster_casts_show_on_the_hero_on_the_screen_or_on_their_targets()
    {
        var problems = new Problems();
        // Skill53 is exempt from the visibility rule.
        foreach (var skill in content.All<SkillTable>().Where(s => s.IsMonster && s.SkillName != "Skill53"))
        {
            // Placement 2 is accepted only for the skills that cast on other monsters; the rest
            // must use 1 or 3. Placement 0 fails for both groups.
            var shown = SkillClasses.WithTargets.Contains(skill.SkillName) ? skill.HitObject is 1 or 2 or 3 : skill.HitObject is 1 or 3;
            problems.Check(shown && skill.HitObjectType != 1 && skill.SkHitId > 0, $"skill {skill.Id} ({skill.SkillName}): its casts would not show");
        }

        problems.AssertNone();
    }

    /// <summary>
    /// Finds the first brace of each kind, then searches behind each for a second one. "Deals {0}
    /// damage" passes, while "{0} and {1}" fails on its second opening brace. A closing brace at
    /// the very end is fine, because a search starting at the text's length just finds nothing.
    /// </summary>
    private static bool HasOnePlaceholder(string text)
    {
        var open = text.IndexOf('{', StringComparison.Ordinal);
        var close = text.IndexOf('}', StringComparison.Ordinal);
        return open >= 0 && close > open && text.IndexOf('{', open + 1) < 0 && text.IndexOf('}', close + 1) < 0;
    }
}
