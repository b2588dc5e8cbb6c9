/*
 * Covers heroes and what the player sees of them: learning, raising and replacing skills, loading
 * stored heroes, pricing and browsing roles. Most tests log in with a hand-made record, act on the
 * current hero or the role manager, and compare the resulting lists with the events heard on the
 * way. A hero keeps its base skill apart from the learned ones, yet it takes up a slot like them.
 */
using Engine.Diagnostics;
using Game.Core;
using Game.Player;
using Game.Skills;
using Game.UI;

namespace Game.Tests.Player;

public sealed class HeroTests : PlayerTestBase
{
    /// <summary>
    /// Logs in with hero 10001 as the only one, so it becomes the current hero; its level decides
    /// how many skill slots are open.
    /// </summary>
    private static HeroData HeroAt(int level)
    {
        Login(new NetPlayerInfo { myHeros = [new NetHeroData { heroId = 10001, heroLevel = level, heroBaseSkillId = 20012 }] });
        return Player.CurHeroData!;
    }

    [Fact]
    public void With_every_slot_taken_a_new_skill_opens_the_replacement_and_changes_nothing()
    {
        var hero = HeroAt(1);
        var changes = 0;
        EventManager.OnPlayerHeroSkillsChange.AddEventHandler((_, _) => changes++);

        Assert.Equal(1, hero.GetUnlockedSkillSlots());
        // The single slot of level 1 is taken by the base skill. True reports that the replacement
        // panel was opened and the skill was not added.
        Assert.True(hero.AddSkill(20001));

        Assert.Equal(20001, Assert.IsType<UISkillReplacePanelParam>(UIManager.Instance!.FindPanel<UISkillReplacePanel>()!.OpenParam).newSkillId);
        Assert.Equal(0, changes);
        Assert.Empty(hero.HeroSkillsList);
    }

    [Fact]
    public void A_free_slot_takes_a_new_skill_and_a_held_skill_rises_a_level()
    {
        var hero = HeroAt(5);
        var changes = new List<(int, int)>();
        EventManager.OnPlayerHeroSkillsChange.AddEventHandler((h, s) => changes.Add((h, s)));

        // At level 5 there is room for one skill beside the base skill. The first call adds 20001
        // at level 1, the second raises it to 2, 20002 finds no slot, and 20012 raises the base
        // skill to 2.
        Assert.False(hero.AddSkill(20001));
        Assert.False(hero.AddSkill(20001));
        Assert.True(hero.AddSkill(20002));
        Assert.False(hero.AddSkill(20012));

        Assert.Equal([(20012, 2), (20001, 2)], hero.GetAllSkills().Select(s => (s.skillId, s.skillLv)));
        // Three entries for four calls: the one that opened the replacement raises no change.
        Assert.Equal([(10001, 20001), (10001, 20001), (10001, 20012)], changes);
        Assert.Same(hero.HeroBaseSkill, hero.GetSkillDataById(20012));
        Assert.Null(hero.GetSkillDataById(20002));
    }

    [Fact]
    public void A_stored_hero_keeps_its_skill_levels_and_gets_a_base_skill_of_its_base_id()
    {
        var kept = new HeroData(new NetHeroData { heroId = 10001, heroBaseSkillId = 20012, heroBaseSkill = new SkillData(20012) { skillLv = 3 }, heroSkillsList = [new SkillData(20001) { skillLv = 2 }] });
        // A record without skill objects: the base skill is built from its id at level 1 and the
        // missing list becomes an empty one.
        var repaired = new HeroData(new NetHeroData { heroId = 10001, heroBaseSkillId = 20012, heroBaseSkill = null!, heroSkillsList = null! });
        // No base id is given here, so the stored base skill stays instead of being rebuilt from
        // the id.
        var untouched = new HeroData(new NetHeroData { heroId = 10001, heroBaseSkill = new SkillData(20099) });

        Assert.Equal([3, 2], kept.GetAllSkills().Select(s => s.skillLv));
        Assert.Equal((20012, 1), (repaired.HeroBaseSkill.skillId, repaired.HeroBaseSkill.skillLv));
        Assert.Empty(repaired.HeroSkillsList);
        Assert.Equal(20099, untouched.HeroBaseSkill.skillId);
    }

    [Fact]
    public void Replacing_a_learned_skill_moves_the_new_one_to_the_end_and_every_new_skill_is_live_at_once()
    {
        var hero = HeroAt(10);
        hero.AddSkill(20001);
        hero.AddSkill(20002);
        SkillDataMgr.Instance.InitData();

        // Until the concrete class exists, any skill class stands in for the new base skill's.
        var standIn = !SkillRegistry.Contains("Skill05");
        // Remembers whether this test did the registering, so that it removes only its own entry
        // from the shared registry.
        if (standIn)
        {
            SkillRegistry.Register("Skill05", id => new MoveSkill(id));
        }

        var replaced = new List<int>();
        EventManager.OnSkillReplace.AddEventHandler((old, _) => replaced.Add(old));

        // Three cases in turn. 20001 is learned, so it goes and 20003 joins at the end; 20999 is
        // not held, so 20004 is simply added; 20012 is the base skill, so 20005 takes its place at
        // level 1 and the learned list stays as it is.
        hero.RePleaseSkill(20001, 20003);
        hero.RePleaseSkill(20999, 20004);
        hero.RePleaseSkill(20012, 20005);

        Assert.Equal([20002, 20003, 20004], hero.HeroSkillsList.Select(s => s.skillId));
        Assert.Equal((20005, 20005, 1), (hero.NetHeroData.heroBaseSkillId, hero.HeroBaseSkill.skillId, hero.HeroBaseSkill.skillLv));
        // The live ids are those the three replacements brought in; 20002, learned before
        // InitData, is not among them.
        Assert.Equal([20003, 20004, 20005], SkillDataMgr.Instance.CurAllSkillIds!);
        Assert.Equal([20001, 20999, 20012], replaced);
        SkillDataMgr.Instance.Shutdown();
        if (standIn)
        {
            SkillRegistry.Unregister("Skill05");
        }
    }

    [Fact]
    public void Roles_price_their_next_level_in_single_precision_and_clamp_their_level()
    {
        Login(new NetPlayerInfo { isFirstLogin = true });
        var row = Game.Tables.TableManager.Instance!.GetTableById<Game.Tables.HeroTable>(10002)!;
        row.UnlockCost = 100;
        row.LvUpCostInc = 120;
        var role = new RoleData(row, null);

        role.SetLevel(2);
        Assert.Equal(143, role.UpLevelSubDiamond);
        // A negative level is ignored: the role keeps level 2 and its price.
        role.SetLevel(-1);
        Assert.Equal((2, 143), (role.Level, role.UpLevelSubDiamond));
        // Above the maximum the level is cut down to it, here 50.
        role.SetLevel(row.MaxLevel + 5);
        Assert.True(role.IsMaxLevel);
        Assert.Equal(50, role.Level);
        // The role was built without a hero, and changing its level does not create one.
        Assert.Null(role.GetNetData());
    }

    [Fact]
    public void The_roster_shows_the_current_hero_first_and_browsing_stops_at_both_ends()
    {
        Login(new NetPlayerInfo { myHeros = [new NetHeroData { heroId = 10002, heroLevel = 4 }] });
        var roles = RoleDataMgr.Instance;
        var changes = 0;
        EventManager.OnChangeRoleData.AddEventHandler(() => changes++);
        using var cap = Log.Capture();

        roles.OnInitData();
        Assert.Equal((10002, 4, true), (roles.CurRoleData!.Id, roles.CurRoleData.Level, roles.CurRoleData.IsUnlock));
        Assert.Same(Player.CurHeroData, roles.CurRoleData.GetNetData());

        // The current hero 10002 sits at index 1 of three roles. The moves go to 2, then 3 is
        // rejected, then 1, 0, and -1 is rejected, which ends on 10001.
        roles.NextRole();
        roles.NextRole();
        roles.LastRole();
        roles.LastRole();
        roles.LastRole();

        Assert.Equal(10001, roles.CurRoleData.Id);
        Assert.False(roles.CurRoleData.IsUnlock);
        // One change from OnInitData and three from the moves that succeeded; a rejected index
        // logs and announces nothing.
        Assert.Equal(4, changes);
        Assert.Equal([" 角色更新失败。输入索引: 3 不合理。", " 角色更新失败。输入索引: -1 不合理。"], cap.Entries.Select(e => e.Message));
    }

    [Fact]
    public void An_owned_role_shows_the_base_skill_its_hero_holds_and_a_role_not_owned_the_table_s()
    {
        // The hero's base skill was replaced in an earlier run's shop: the replacement is its base skill now.
        Login(new NetPlayerInfo { myHeros = [new NetHeroData { heroId = 10001, heroLevel = 1, heroBaseSkillId = 20005 }] });
        var tables = Game.Tables.TableManager.Instance!;
        // With the player's hero passed in, the role takes the skill id from the hero; with null,
        // as below, it falls back to the table row.
        var owned = new RoleData(tables.GetTableById<Game.Tables.HeroTable>(10001)!, Player.CurHeroData);
        var other = tables.GetTableById<Game.Tables.HeroTable>(10002)!;
        var notOwned = new RoleData(other, null);

        Assert.Equal(20005, owned.FirstSkillId);
        Assert.Equal(SkillDataMgr.Instance.PreViewSkillDes(20005, 1), owned.FirstSkillDescribe);
        Assert.Equal(Tools.FormatPath(tables.GetTableById<Game.Tables.SkillTable>(20005)!.Path), owned.FirstSkillPath);
        Assert.Equal(other.FirstSkillId, notOwned.FirstSkillId);
        Assert.Equal(SkillDataMgr.Instance.PreViewSkillDes(other.FirstSkillId, 1), notOwned.FirstSkillDescribe);
    }
}
