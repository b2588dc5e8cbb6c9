/*
 * Checks the game's own table rows for fixed ids, unique ids and references between heroes,
 * monsters, weapons and other rows. The GameContent fixture loads the tables once for the class
 * and the tests just read from it, so their order doesn't matter. A typical test walks a table,
 * hands each broken rule to a Problems list and ends with AssertNone, which fails with the whole
 * list. Plain Assert calls are mixed in where a wrong value should stop the test at once. Without
 * the closing AssertNone, collected problems would go unnoticed.
 */
using Game.Tables;

namespace Game.Tests.Content;

public class ContentTests(GameContent content) : IClassFixture<GameContent>
{
    private const int EndlessMazeId = 40013;

    [Fact]
    public void Every_table_loads_from_the_content_folder_without_a_message()
    {
        // Anything logged while the tables load fails the test here, before the table names are
        // looked at.
        Assert.Empty(content.LoadMessages);
        foreach (var name in TableCatalog.RowClassNames)
        {
            Assert.Contains(name, content.Registry.Config!.tables);
        }
    }

    [Fact]
    public void Ids_are_unique_within_every_table()
    {
        var problems = new Problems();
        foreach (var name in TableCatalog.RowClassNames)
        {
            // A name without rows gives null, which becomes an empty list and passes. Ids must be
            // unique because GameContent.Get returns the first match, so a second row with the
            // same id could never be fetched.
            var ids = (content.Registry.GetRows(name) ?? []).Select(r => r.Id).ToList();
            // Grouping gives one message per repeated id, not per row: ids 5, 5, 7 leave the
            // single group 5 with a count of 2.
            foreach (var dup in ids.GroupBy(i => i).Where(g => g.Count() > 1))
            {
                problems.Check(false, $"{name}: id {dup.Key} stands {dup.Count()} times");
            }
        }

        problems.AssertNone();
    }

    [Fact]
    public void The_fixed_ids_are_present()
    {
        var problems = new Problems();
        // This compares the full sorted list, so an extra hero fails it as much as a missing one.
        // The Require calls below check presence and accept further rows.
        Assert.Equal([10001, 10002, 10005], content.All<HeroTable>().Select(h => h.Id).Order());
        Require<RaceTable>(problems, 19001, 19002, 19003, 19004, 19005);
        Require<SkillTable>(problems, 20039, 20040, 20041, 20042);
        Require<TreasureTable>(problems, 25001, 25002, 25003, 25004);
        Require<MonsterTable>(problems, 30019, 30045);
        Require<GameMazeTable>(problems, 40001, EndlessMazeId);
        Require<GameLevelTable>(problems, 42001);
        Require<RewardBagTable>(problems, 74002, 74003);
        Require<TimeTable>(problems, 76001, 76002);
        Require<AudioTable>(problems, 80004, 80005, 80006, 80007, 80008, 80009, 80010, 80011, 80012, 80017, 80018, 80019, 80020, 80021);
        Require<InitConfigTable>(problems, 83001, 83002, 83006, 83007, 83008, 83009, 83010);
        // The missing ids must be reported before the lines below, because Get throws on an absent
        // row and would hide the list.
        problems.AssertNone();

        var first = content.Get<GameLevelTable>(42001);
        // Row 42001 has to be floor 1 of maze 40001, and the next line requires that this maze
        // waits for no other one.
        Assert.Equal((40001, 1), (first.Maze, first.Floor));
        Assert.Equal(0, content.Get<GameMazeTable>(40001).UnlockId);
        // The number stored in config row 83001 is used as a hero id, so it must be one of the
        // three ids asserted above.
        Assert.Contains(content.Get<InitConfigTable>(83001).Num, content.All<HeroTable>().Select(h => h.Id));
        Assert.All(new[] { 30019, 30045 }, id => Assert.Equal(2, content.Get<MonsterTable>(id).Type));
        Assert.All(new[] { 74002, 74003 }, id => Assert.NotEmpty(content.Get<RewardBagTable>(id).RewardId));
        Assert.All(new[] { 76001, 76002 }, id => Assert.True(content.Get<TimeTable>(id).Time >= 1));
        // Repeated ids count once, so 30 different monsters are needed, not 30 rows.
        Assert.True(content.All<MonsterTable>().Select(m => m.Id).Distinct().Count() >= 30);
        Assert.True(content.All<MallTable>().Count >= 4);
        Assert.True(content.All<SignTable>().Count >= 7);
    }

    [Fact]
    public void Heroes_name_rows_that_exist_and_open_their_slots_in_order()
    {
        var problems = new Problems();
        foreach (var hero in content.All<HeroTable>())
        {
            problems.Check(content.Has<RaceTable>(hero.RaceId), $"hero {hero.Id}: race {hero.RaceId}");
            // Both single skills are appended to the special ones, so they are checked even when
            // SpecialSkillId is empty.
            foreach (var skill in hero.SpecialSkillId.Append(hero.FirstSkillId).Append(hero.SecondSkillId))
            {
                problems.Check(IsHeroSkill(skill), $"hero {hero.Id}: hero skill {skill}");
            }

            // The count is tested first so that an empty list becomes a problem instead of an
            // index exception. A hero of level 1 passes with [1, 3, 5] and fails with [2, 3],
            // where no slot is open at the start.
            problems.Check(hero.UnlockSkill.Count > 0 && hero.UnlockSkill[0] <= hero.Level, $"hero {hero.Id}: the base skill needs an open slot");
            // Equal neighbours pass: [1, 1, 4] equals its sorted copy, while [1, 4, 3] sorts to
            // [1, 3, 4] and is reported.
            problems.Check(hero.UnlockSkill.SequenceEqual(hero.UnlockSkill.Order()), $"hero {hero.Id}: UnlockSkill not ascending");
            problems.Check(hero.Level >= 1 && hero.MaxLevel >= hero.Level, $"hero {hero.Id}: levels");
            problems.Check(!string.IsNullOrEmpty(hero.Name) && !string.IsNullOrEmpty(hero.Describe), $"hero {hero.Id}: texts");
            problems.Check(Effect(hero.AtkEffectId), $"hero {hero.Id}: attack effect {hero.AtkEffectId}");
        }

        problems.AssertNone();
    }

    [Fact]
    public void Monsters_and_their_groups_name_rows_that_exist()
    {
        var problems = new Problems();
        foreach (var monster in content.All<MonsterTable>())
        {
            problems.Check(monster.Hp >= 1, $"monster {monster.Id}: dies when placed");
            problems.Check(monster.Type is >= 0 and <= 3, $"monster {monster.Id}: type {monster.Type}");
            problems.Check(content.Has<DropGroupTable>(monster.DropGroup), $"monster {monster.Id}: drop group {monster.DropGroup}");
            problems.Check(!string.IsNullOrEmpty(monster.Name) && !string.IsNullOrEmpty(monster.Describe), $"monster {monster.Id}: texts");
            // Monsters of type 0 need no skill, so they leave here. Checks that hold for them too
            // must stay above this line.
            if (monster.Type == 0)
            {
                continue;
            }

            // Find gives null for an unknown id. The null tests below turn that into one problem
            // and skip the skill name check.
            var skill = content.All<SkillTable>().Find(s => s.Id == monster.Skill);
            problems.Check(skill is not null && skill.IsMonster, $"monster {monster.Id}: monster skill {monster.Skill}");
            if (skill is not null && SkillClasses.WalkOnOnly.Contains(skill.SkillName))
            {
                problems.Check(monster.Type == 3, $"monster {monster.Id}: {skill.SkillName} acts only for an invisible monster");
            }
        }

        foreach (var group in content.All<MonsterGroupTable>())
        {
            // Floors that hide their exit look at the first monster of a group, so a group without
            // monsters is useless to them.
            problems.Check(group.MonsterGroup.Count > 0, $"group {group.Id}: empty");
            foreach (var id in group.MonsterGroup)
            {
                problems.Check(content.Has<MonsterTable>(id), $"group {group.Id}: monster {id}");
            }
        }

        foreach (var drop in content.All<DropGroupTable>())
        {
            // The count must be exactly two; the order of the two numbers isn't checked.
            problems.Check(drop.DropHPRate.Count == 2 && drop.DropAtkRate.Count == 2, $"drop group {drop.Id}: rates need two numbers");
        }

        problems.AssertNone();
    }

    [Fact]
    public void Weapons_drugs_and_collectibles_are_complete()
    {
        var problems = new Problems();
        foreach (var weapon in content.All<WeaponTable>())
        {
            problems.Check(weapon.Type is >= 1 and <= 4, $"weapon {weapon.Id}: type");
            problems.Check(weapon.Durability >= 1, $"weapon {weapon.Id}: durability");
            // BasNum matters from type 3 up: type 2 with BasNum 0 passes, type 3 with BasNum 0 is
            // reported.
            problems.Check(weapon.Type < 3 || weapon.BasNum >= 1, $"weapon {weapon.Id}: reach");
            problems.Check(!string.IsNullOrEmpty(weapon.Name) && !string.IsNullOrEmpty(weapon.Describe), $"weapon {weapon.Id}: texts");
        }

        foreach (var drug in content.All<DrugTable>())
        {
            problems.Check(drug.Cost > 0 && !string.IsNullOrEmpty(drug.Name), $"drug {drug.Id}");
        }

        foreach (var treasure in content.All<TreasureTable>())
        {
            problems.Check(!string.IsNullOrEmpty(treasure.Path) && !string.IsNullOrEmpty(treasure.Reveal), $"collectible {treasure.Id}");
        }

        problems.AssertNone();
    }

    /// <summary>
    /// Adds one problem per absent id and doesn't throw, so the caller has to finish with
    /// AssertNone.
    /// </summary>
    private void Require<T>(Problems problems, params int[] ids)
        where T : BaseTable
    {
        foreach (var id in ids)
        {
            problems.Check(content.Has<T>(id), $"{typeof(T).Name} {id} is missing");
        }
    }

    /// <summary>
    /// False both for an id without a row and for a monster's skill, so a reported hero skill can
    /// have either cause.
    /// </summary>
    private bool IsHeroSkill(int id) => content.All<SkillTable>().Exists(s => s.Id == id && !s.IsMonster);

    private bool Effect(int id) => content.Has<EffectTable>(id);
}
