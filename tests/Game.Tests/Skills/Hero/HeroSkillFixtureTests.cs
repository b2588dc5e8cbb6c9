/*
 * Guards what the other hero skill tests rest on: table rows whose names resolve to skill classes,
 * and a board and player ready for use.
 */
using Game.Skills;
using Game.Tables;

namespace Game.Tests.Skills.Hero;

public sealed class HeroSkillFixtureTests : HeroSkillTestBase
{
    [Fact]
    public void Every_hero_row_of_the_skill_table_makes_the_class_it_names()
    {
        var rows = TableManager.Instance!.GetTables<SkillTable>()!.Where(r => !r.IsMonster).ToList();

        Assert.Equal(43, rows.Count);
        foreach (var row in rows)
        {
            var skill = SkillRegistry.Create(row.SkillName, row.Id);
            Assert.NotNull(skill);
            Assert.Equal(row.SkillName, skill.GetType().Name);
        }
    }

    [Fact]
    public void The_board_and_the_player_are_ready()
    {
        Assert.Equal(12, Board.PlayerIndex);
        Assert.True(Player.CurLife > 0);
        // Reading the values back proves that the setters, which apply differences, reach the
        // exact numbers asked for.
        SetLife(20, 40);
        SetAtk(7);
        Assert.Equal((20, 40, 7), (Player.CurLife, Player.MaxLife, Player.Atk));
    }
}
