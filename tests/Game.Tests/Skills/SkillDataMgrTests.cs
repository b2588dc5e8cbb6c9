/*
 * Covers SkillDataMgr, which keeps a list of skill ids (CurAllSkillIds) next to the live skill
 * objects (LiveSkills) and must hold the two in step. Tests put records into Player.LearnedSkills,
 * then call the manager or raise the events it answers to, and compare both lists, the levels and
 * the logged errors. A saved record has to be in place before the add or event that reads it,
 * since the level comes from there.
 */
using Engine.Diagnostics;
using Engine.Testing;
using Game.Core;
using Game.Skills;

namespace Game.Tests.Skills;

public sealed class SkillDataMgrTests : SkillTestBase
{
    private static SkillDataMgr Mgr => SkillDataMgr.Instance;

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so InitData runs before each one.
    /// </summary>
    public SkillDataMgrTests() => Mgr.InitData();

    [Fact]
    public void A_direct_skill_gained_into_a_free_slot_casts_exactly_once_and_again_at_each_further_gain()
    {
        // The skill is created while the gain event is being delivered, so it could cast both on
        // its start and on hearing that event; one cast in all is demanded.
        var casts = CastsDuring(() =>
        {
            Player.LearnedSkills.Add(new SkillData(20002));
            EventManager.OnPlayerHeroSkillsChange.BroadCastEvent(10001, 20002);
        });
        var skill = Assert.IsType<DirectTestSkill>(Assert.Single(Mgr.LiveSkills));
        Assert.Single(casts);
        Assert.Equal([1], skill.CastLevels);

        Player.LearnedSkills[0].skillLv = 2;
        EventManager.OnPlayerHeroSkillsChange.BroadCastEvent(10001, 20002);
        Player.LearnedSkills[0].skillLv = 3;
        // One broadcast has another hero id and the next another skill id; together they add a
        // single cast, for three in all.
        EventManager.OnPlayerHeroSkillsChange.BroadCastEvent(99, 20002);
        EventManager.OnPlayerHeroSkillsChange.BroadCastEvent(10001, 20001);

        // The manager raises the level before the skill hears the gain; MaxLevel 2 caps the third.
        Assert.Equal([1, 2, 2], skill.CastLevels);
        Assert.Single(Mgr.LiveSkills.OfType<DirectTestSkill>());
    }

    [Fact]
    public void A_live_skill_only_takes_its_saved_level_and_a_new_one_starts_at_its_saved_level_uncapped()
    {
        // Level 5 is above the row's maximum of 3. It stands for a newly made skill, while the
        // same kind of excess is cut for a live one: the saved 9 below ends as 3.
        Player.LearnedSkills.Add(new SkillData(20001) { skillLv = 5 });
        Mgr.AddSkill(20001);
        var skill = Assert.Single(Mgr.LiveSkills);
        Assert.Equal(5, skill.CurLevel);

        Player.LearnedSkills[0].skillLv = 2;
        Mgr.AddSkill(20001);
        Player.LearnedSkills[0].skillLv = 9;
        Mgr.AddSkill(20001);

        Assert.Same(skill, Assert.Single(Mgr.LiveSkills));
        Assert.Equal(3, skill.CurLevel);
        Assert.Equal([20001], Mgr.CurAllSkillIds!);
    }

    [Fact]
    public void A_first_floor_makes_the_learned_skills_then_the_base_skill_once_however_often_it_comes()
    {
        // The ids are deliberately out of numeric order, so the result shows that the stored order
        // is kept and the base skill comes last.
        Player.LearnedSkills.AddRange([new SkillData(20004), new SkillData(20001)]);
        Player.BaseSkill = new SkillData(20008);

        EventManager.OnGameFloorInit.BroadCastEvent();
        EventManager.OnGameFloorInit.BroadCastEvent();

        Assert.Equal([20004, 20001, 20008], Mgr.CurAllSkillIds!);
        Assert.Equal([20004, 20001, 20008], Mgr.LiveSkills.Select(s => s.SkillId));

        // The copy keeps hold of the objects after the manager drops them, so their cleared ids
        // can prove that they were released and not merely forgotten.
        var released = Mgr.LiveSkills.ToList();
        EventManager.OnRemoveAllHeroSkills.BroadCastEvent(10001);
        Assert.Empty(Mgr.CurAllSkillIds!);
        Assert.All(released, s => Assert.Equal(0, s.SkillId));
    }

    [Fact]
    public void A_floor_skill_made_on_the_first_floors_init_casts_on_that_floor()
    {
        Player.LearnedSkills.Add(new SkillData(20004));

        var casts = CastsDuring(() =>
        {
            // Init must come first: it creates the skill, which then has to be listening when the
            // floor change arrives.
            EventManager.OnGameFloorInit.BroadCastEvent();
            EventManager.OnCurGameFloorChange.BroadCastEvent(1);
        });

        Assert.Equal(20004, Assert.Single(casts).SkillId);
    }

    [Fact]
    public void A_row_whose_class_is_missing_is_logged_once_and_skipped_and_a_missing_row_is_skipped()
    {
        // The two failures differ: 29999 has no row at all, while 20003 has a row naming a class
        // that does not exist. Neither may leave a live skill behind.
        Faults.Expect("SkillTables表没有找到 Id：29999");
        Faults.Expect("找不到此类型的技能：无类");
        using var cap = Log.Capture();
        Mgr.AddSkill(20003);
        Mgr.AddSkill(29999);

        Assert.Empty(Mgr.LiveSkills);
        Assert.Single(cap.Entries, e => e.Message == "找不到此类型的技能：无类");
    }

    [Fact]
    public void Removing_releases_one_skill_and_an_unlisted_id_is_reported()
    {
        Faults.Expect("玩家身上不包含次技能：20001 ,移除失败！");
        Mgr.AddSkill(20001);
        Mgr.AddSkill(20004);
        Mgr.AddSkill(20008);
        // Taken before the removal, because afterwards the manager's list no longer leads to this
        // object.
        var first = Mgr.LiveSkills[0];
        using var cap = Log.Capture();

        Mgr.RemoveSkill(20001);
        // The repeated removal finds no such id; it logs one error and leaves the other two skills
        // alone.
        Mgr.RemoveSkill(20001);
        Assert.Equal(0, first.SkillId);
        Assert.Equal([20004, 20008], Mgr.CurAllSkillIds!);
        Assert.Single(cap.Entries, e => e.Message == "玩家身上不包含次技能：20001 ,移除失败！");

        Mgr.RemoveAllSkill();
        Assert.Empty(Mgr.CurAllSkillIds!);
        Assert.Empty(Mgr.LiveSkills);
    }

    [Fact]
    public void A_listed_id_never_gets_a_second_live_object()
    {
        Faults.Expect("技能等级更新失败：20001 没有存档记录");
        Faults.Expect("技能等级更新失败：20004 没有存档记录");
        // The hero's record went missing while the skill lives: the level cannot follow, the object stays one.
        Player.LearnedSkills.Add(new SkillData(20001));
        Mgr.AddSkill(20001);
        // Without a record there is no level to read, so the next add logs an error and keeps the
        // existing object.
        Player.LearnedSkills.Clear();
        using var cap = Log.Capture();
        Mgr.AddSkill(20001);

        Assert.Single(Mgr.LiveSkills);
        Assert.Equal([20001], Mgr.CurAllSkillIds!);
        Assert.Single(cap.Entries, e => e.Level == LogLevel.Error);

        // The listed id lost its object: the stale id makes way for one new object.
        Mgr.CurAllSkillIds!.Add(20004);
        Mgr.AddSkill(20004);
        Assert.Equal([20001, 20004], Mgr.CurAllSkillIds!);
        Assert.Equal(2, Mgr.LiveSkills.Count);
    }

    /// <summary>
    /// Level 3 gives 10 + 5 * 2 = 20 without any live skill. The row without a value returns its
    /// plain text, where SkillDes of a live skill is null, and a missing row gives an empty string.
    /// </summary>
    [Theory]
    [InlineData(20001, 3, "造成20点伤害")]
    [InlineData(20005, 1, "没有数值")]
    [InlineData(29999, 1, "")]
    public void Previews_follow_the_row_at_the_asked_level(int skillId, int level, string text)
    {
        if (skillId == 29999)
        {
            Faults.Expect("SkillTables表没有找到 Id：29999");
        }

        Assert.Equal(text, Mgr.PreViewSkillDes(skillId, level));
    }

    [Fact]
    public void An_owned_skill_previews_its_live_text_whatever_level_is_asked()
    {
        Player.LearnedSkills.Add(new SkillData(20001) { skillLv = 2 });
        Mgr.AddSkill(20001);

        // The live skill stands at level 2, so the text shows 10 + 5 = 15 and not the 20 of the
        // level 3 asked for.
        Assert.Equal("造成15点伤害", Mgr.PreViewSkillDes(20001, 3));
    }
}
