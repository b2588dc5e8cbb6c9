/*
 * Checks the loaded skill table against SkillRegistry: each row with an id above 20999 must create
 * an object whose class name equals its SkillName, and a null result fails too.
 */
using Game.Skills;
using Game.Tables;
using Game.Tests.Core;

namespace Game.Tests.Skills.Monster;

public sealed class MonsterSkillRegistryTests : CoreTestBase
{
    [Fact]
    public void Every_monster_skill_row_of_the_game_builds_the_class_it_names()
    {
        TableManager.Instance!.Init();
        var rows = TableManager.Instance!.GetTables<SkillTable>()!.Where(r => r.Id > 20999).ToList();

        Assert.Equal(18, rows.Count);
        Assert.All(rows, row => Assert.Equal(row.SkillName, SkillRegistry.Create(row.SkillName, row.Id)?.GetType().Name));
    }
}
