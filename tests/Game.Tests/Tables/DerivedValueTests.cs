/*
 * Pins the numbers that table rows derive from their columns: prices, growth per level, skill
 * values, weapon bonuses, and slot and star thresholds. Each test fills a row object directly,
 * without loading a table, so a changed rounding, cap or boundary shows as a wrong value.
 */
using Game.Core;
using Game.Tables;

namespace Game.Tests.Tables;

public class DerivedValueTests
{
    /// <summary>
    /// The price is UnlockCost * (LvUpCostInc / 100) ^ level, cut to a whole number, with the level
    /// capped at MaxLevel: level 5 of 2 still gives 100 * 1.5 ^ 2 = 225. Exact arithmetic would
    /// give 120 and 144 where 119 and 143 are expected. A result past the int range becomes
    /// int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(100, 150, 10, 2, 225)]
    [InlineData(100, 150, 10, 3, 337)]
    [InlineData(100, 120, 10, 1, 119)]
    [InlineData(100, 120, 10, 2, 143)]
    [InlineData(500, 110, 10, 3, 665)]
    [InlineData(100, 150, 2, 5, 225)]
    [InlineData(20, 106, 50, 1, 21)]
    [InlineData(1000000, 500, 50, 50, int.MaxValue)]
    public void The_level_up_price_is_computed_in_single_precision(int unlockCost, int inc, int maxLevel, int level, int price)
    {
        var hero = new HeroTable { UnlockCost = unlockCost, LvUpCostInc = inc, MaxLevel = maxLevel };

        Assert.Equal(price, hero.GetLevelUpPrice(level));
    }

    /// <summary>
    /// Growth counts from level 1, so level 5 adds four steps: 30 + 4 * 4 = 46. Slots are indexed
    /// from 0 and open once the level reaches their threshold; index 3 has no threshold and stays
    /// closed even at level 50.
    /// </summary>
    [Fact]
    public void Hero_values_grow_per_level_and_slots_open_at_their_thresholds()
    {
        var hero = new HeroTable { Hp = 30, HpInc = 4, Atk = 5, AtkInc = 1, Shadow = 1, ShadowInc = 2, UnlockSkill = [1, 5, 10] };

        Assert.Equal((30, 5, 1), (hero.GetHp(1), hero.GetAtk(1), hero.GetShadow(1)));
        Assert.Equal((46, 9, 9), (hero.GetHp(5), hero.GetAtk(5), hero.GetShadow(5)));
        Assert.Equal(2, hero.GetOpenSkillSlots(5));
        Assert.True(hero.IsSkillSlotOpen(1, 5));
        Assert.False(hero.IsSkillSlotOpen(2, 5));
        Assert.False(hero.IsSkillSlotOpen(3, 50));
        Assert.Equal(0, hero.GetOpenSkillSlots(0));
    }

    /// <summary>
    /// At level 3, type 1 gives 3 + 10 * 2 = 23, type 2 gives 3 - 10 * 2 = -17, type 3 leaves
    /// BasNum out for 10 * 3, and type 4 is BasNum alone.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 10, 23)]
    [InlineData(2, 3, 10, -17)]
    [InlineData(3, 3, 10, 30)]
    [InlineData(4, 3, 10, 3)]
    [InlineData(0, 3, 10, 0)]
    [InlineData(5, 3, 10, 0)]
    public void A_skill_value_follows_its_type(int type, int level, int addNum, int value)
    {
        var skill = new SkillTable { Type = type, BasNum = 3, AddNum = addNum };

        Assert.Equal(value, skill.GetValue(level));
    }

    [Fact]
    public void A_preview_shows_the_value_the_name_of_a_weapon_skill_or_nothing()
    {
        Assert.Equal("13", new SkillTable { Id = 20043, Name = "招财手", Type = 1, BasNum = 3, AddNum = 5 }.GetPreviewValueText(3));
        Assert.Equal("木剑", new SkillTable { Id = 20040, Name = "木剑", Type = 4, BasNum = 22001 }.GetPreviewValueText(1));
        Assert.Equal("", new SkillTable { Id = 20001, Type = 0, BasNum = 3 }.GetPreviewValueText(1));
    }

    [Fact]
    public void Skills_above_20999_are_monster_skills()
    {
        Assert.False(new SkillTable { Id = 20999 }.IsMonster);
        Assert.True(new SkillTable { Id = 21000 }.IsMonster);
    }

    /// <summary>
    /// 7 * 50 / 100 = 3.5 becomes 3; an AtkNum below 100 makes the bonus negative.
    /// </summary>
    [Theory]
    [InlineData(150, 7, 3)]
    [InlineData(150, 1, 0)]
    [InlineData(100, 9, 0)]
    [InlineData(80, 10, -2)]
    public void The_weapon_bonus_truncates(int atkNum, int atk, int bonus)
    {
        Assert.Equal(bonus, new WeaponTable { AtkNum = atkNum }.GetAtkBonus(atk));
    }

    /// <summary>
    /// A score equal to a threshold counts: 60 earns the first star, while 84 still misses the
    /// second.
    /// </summary>
    [Fact]
    public void Victory_stars_count_the_thresholds_reached()
    {
        var maze = new GameMazeTable { StarRate = [60, 85, 110] };

        Assert.Equal([0, 1, 1, 3], new[] { 59, 60, 84, 200 }.Select(maze.CountStars));
    }

    [Fact]
    public void A_guide_view_passes_its_row_through_unchecked()
    {
        var row = new GuidanceTable { Id = 5, WordTime = 2, Type = 7, Comment = 99, ShowStr = "Null" };
        var view = new GuideTableData(row);

        Assert.Equal(2.0f, view.WordTime);
        Assert.Equal(7, (int)view.DialogStyle);
        Assert.Equal(GlobalEnum.CommentType.NextStep, view.CommentType);
        Assert.Equal("Null", view.ShowStr);
        Assert.Equal(5, view.GuideId);
    }
}
