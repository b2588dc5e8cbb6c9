/*
 * Follows the battle panel through a run: its title, player values, weapon slot, skill slots, box
 * button and the way back to the main panel. The tests start the scene, start a maze, then change
 * the player, the hero or a data manager and read the panel's entity, which has to follow those
 * changes. Several tests close and reopen the panel, because it keeps its slots and what they
 * showed between runs. Skill casts reach it as a broadcast event, so no fight has to be played.
 */
using Game.Board;
using Game.Core;
using Game.Player;
using Game.Skills;
using Game.Tables;
using Game.UI;

namespace Game.Tests.UI.Run;

public sealed class BattlePanelTests : RunPanelTestBase
{
    /// <summary>
    /// A null in the data means that the text object is hidden, so its content is compared only
    /// when a name is expected.
    /// </summary>
    [Theory]
    [InlineData(40001, "晨光森林", "1/8")]
    [InlineData(40013, null, null)]
    public void The_title_names_the_maze_and_counts_its_floors_except_in_the_endless_maze(int maze, string? name, string? floor)
    {
        var view = StartMaze(StartScene(), maze).Entity!;

        Assert.Equal(name is not null, view.m_TextLevel!.SceneObject.ActiveSelf);
        Assert.Equal(floor is not null, view.m_TextFloor!.SceneObject.ActiveSelf);
        if (name is not null)
        {
            Assert.Equal((name, floor), (view.m_TextLevel.Text, view.m_TextFloor.Text));
        }
    }

    [Fact]
    public void The_values_follow_the_player_and_the_weapon_slot_hides_when_its_uses_run_out()
    {
        var view = StartMaze(StartScene(), 40001).Entity!;
        Player.ChangeMaxLifeValue(10);
        Player.ChangeLifeValue(4);
        Player.ChangeGoldValue(7);
        // The expected texts are built from the player's current values, so the test does not
        // depend on what the hero starts with or on how a change is limited.
        Assert.Equal($"{Player.CurLife}/{Player.MaxLife}", view.m_TextLife!.Text);
        Assert.Equal(Player.GoldNum.ToString(System.Globalization.CultureInfo.InvariantCulture), view.m_TextGold!.Text);

        Player.AddWeapon(22001);
        // The frame is the icon's parent. Hiding the icon alone would leave an empty frame, so
        // both are checked.
        var frame = view.m_ImageWeapon!.Transform.Parent!.SceneObject;
        Assert.True(frame.ActiveSelf && view.m_ImageWeapon.SceneObject.ActiveSelf);
        Assert.Equal(WeaponDataMgr.Instance.WeaponUseTimes.ToString(System.Globalization.CultureInfo.InvariantCulture), view.m_TextWeaponTimes!.Text);

        // A used-up weapon leaves no empty slot showing 0 beside the board.
        WeaponDataMgr.Instance.SetWeaponTimes(0);
        Assert.False(view.m_ImageWeapon.SceneObject.ActiveSelf);
        Assert.False(frame.ActiveSelf);
    }

    [Fact]
    public void New_levelled_and_replacing_skills_take_their_slots()
    {
        var main = StartScene();
        // The level is raised before the maze starts, so the panel opens with slots 0 to 2
        // unlocked and slot 3 still locked. That leaves two free slots beside the base skill.
        Player.CurHeroData!.HeroLevel = 10;
        var slots = StartMaze(main, 40001).Entity!.m_ItemSkillList;
        var hero = Player.CurHeroData!;
        Assert.Equal(hero.HeroBaseSkill.skillId, slots[0].SkillId);
        Assert.Equal([false, false, false, true], slots.Take(4).Select(s => s.m_LockGo!.ActiveSelf));

        hero.AddSkill(20003);
        hero.AddSkill(20005);
        Assert.Equal((20003, 20005), (slots[1].SkillId, slots[2].SkillId));
        Assert.Equal("Lv:1", slots[1].m_TextLv!.Text);

        // Adding a skill the hero already has raises its level in place: slot 1 goes from Lv:1 to
        // Lv:2, and slot 2 must not move.
        hero.AddSkill(20003);
        Assert.Equal("Lv:2", slots[1].m_TextLv!.Text);
        Assert.Equal(20005, slots[2].SkillId);

        // A replacement takes over the old skill's slot, not its level: 20007 appears in slot 1 at
        // Lv:1, although 20003 had reached Lv:2.
        hero.RePleaseSkill(20003, 20007);
        Assert.Equal((20007, 20005), (slots[1].SkillId, slots[2].SkillId));
        Assert.Equal("Lv:1", slots[1].m_TextLv!.Text);
    }

    [Fact]
    public void A_skill_gained_again_in_a_later_run_goes_to_the_next_free_slot_not_its_old_one()
    {
        var main = StartScene();
        Player.CurHeroData!.HeroLevel = 10;
        var panel = StartMaze(main, 40001);
        var slots = panel.Entity!.m_ItemSkillList;
        var hero = Player.CurHeroData!;
        hero.AddSkill(20003);
        hero.AddSkill(20005);
        Assert.Equal(20005, slots[2].SkillId);

        // The run ends and another begins: the slots keep the ids they showed.
        hero.RemoveAllSkill();
        // The base skill survives the removal, so slot 0 keeps its icon while the learned skills
        // lose theirs.
        Assert.True(slots[0].m_ImageSkillIcon!.SceneObject.ActiveSelf);
        Assert.False(slots[1].m_ImageSkillIcon!.SceneObject.ActiveSelf);
        panel.Close(null);
        Manager.OpenPanel<UIBattlePanel>(null, null);
        Assert.False(slots[2].m_ImageSkillIcon!.SceneObject.ActiveSelf);

        // Slot 2 showed 20005 in the earlier run and may still hold that id. A lookup by id alone
        // would put the skill back there, but slot 1 is the first free one and must get it.
        hero.AddSkill(20005);
        Assert.Equal(20005, slots[1].SkillId);
        Assert.True(slots[1].m_ImageSkillIcon!.SceneObject.ActiveSelf);
        Assert.False(slots[2].m_ImageSkillIcon!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_box_button_shows_the_box_as_it_stands_at_every_opening()
    {
        var panel = StartMaze(StartScene(), 40001);
        var box = panel.Entity!.m_BtnBox!.SceneObject;
        Assert.False(box.ActiveSelf);
        // The box comes up by itself as time passes, so the driver runs for up to 310 seconds of
        // game time. The button must then appear without reopening the panel.
        Assert.True(Driver.RunUntil(() => BoxDataMgr.Instance.IsShowBox, 310f));
        Assert.True(box.ActiveSelf);

        // The run is left with the box on offer; the next run sets the box up again before the panel opens.
        panel.Close(null);
        BoxDataMgr.Instance.InitData();
        Manager.OpenPanel<UIBattlePanel>(null, null);
        Assert.False(box.ActiveSelf);
    }

    [Fact]
    public void Going_back_without_saving_drops_the_snapshot_and_the_learned_skills()
    {
        var main = StartScene();
        Player.CurHeroData!.HeroLevel = 10;
        var panel = StartMaze(main, 40001);
        Player.CurHeroData!.AddSkill(20003);
        // Stands in for a snapshot taken earlier in the run, so that its removal can be seen as a
        // return to 0.
        Player.QuitSaveLevelData.quitFloorId = 42003;

        Tap(panel.Entity!.m_BtnBack!);
        Assert.True(RunUntilShown<UIConfirmPanel>());
        Settle();
        // Cancel here means leaving without saving, not staying in the run: the main panel opens
        // and the battle panel goes away.
        Tap(((UIConfirmPanelEntity)Shown<UIConfirmPanel>()!.BaseEntity!).m_BtnCancel!);
        Assert.True(RunUntilShown<UIMainPanel>());
        Assert.Null(Shown<UIBattlePanel>());
        Assert.Equal(0, Player.QuitSaveLevelData.quitFloorId);
        // The one skill left is the hero's base skill; 20003, learned in the run, is gone.
        Assert.Single(Player.CurHeroData!.GetAllSkills());
        Assert.Equal(0, Board.CurFloorId);
    }

    [Fact]
    public void Going_back_with_saving_keeps_the_snapshot_of_the_last_shop()
    {
        var panel = StartMaze(StartScene(), 40001);
        Player.QuitSaveLevelData.quitFloorId = 42003;

        Tap(panel.Entity!.m_BtnBack!);
        Assert.True(RunUntilShown<UIConfirmPanel>());
        Settle();
        // Yes also leaves the run, but the snapshot floor has to survive it unchanged.
        Tap(((UIConfirmPanelEntity)Shown<UIConfirmPanel>()!.BaseEntity!).m_BtnYes!);
        Assert.True(RunUntilShown<UIMainPanel>());
        Assert.Equal(42003, Player.QuitSaveLevelData.quitFloorId);
    }

    [Fact]
    public void A_slot_goes_from_locked_to_open_to_filled_and_a_removal_hides_only_its_icon()
    {
        var slot = StartMaze(StartScene(), 40001).Entity!.m_ItemSkillList[3];
        Assert.True(slot.m_LockGo!.ActiveSelf);
        Assert.Equal((ItemSkill.LockedName, ItemSkill.LockedInfo, -200f), (slot.Tip!.itemInfo.ItemName, slot.Tip.itemInfo.EmptyInfo, slot.Tip.yPos));

        // Unlocking only takes the lock away. The icon stays hidden until the slot is given a
        // skill.
        slot.SetSkillLockStatus(false);
        Assert.False(slot.m_LockGo.ActiveSelf);
        Assert.False(slot.m_ImageSkillIcon!.SceneObject.ActiveSelf);

        slot.SetSkillData(new SkillData(20003) { skillLv = 2 });
        Assert.True(slot.m_ImageSkillIcon.SceneObject.ActiveSelf);
        Assert.Equal("Lv:2", slot.m_TextLv!.Text);
        // The tip is not expected to change at once, so the test allows it up to a second.
        Assert.True(Driver.RunUntil(() => slot.Tip!.itemInfo.Id == 20003, 1f));

        // The slot holds 20003, so removing another id must change nothing. Removing its own id
        // hides the icon but keeps the level text and the id, which is why a stored id does not
        // prove that a slot is filled.
        slot.RemoveSkill(20005);
        Assert.True(slot.m_ImageSkillIcon.SceneObject.ActiveSelf);
        slot.RemoveSkill(20003);
        Assert.False(slot.m_ImageSkillIcon.SceneObject.ActiveSelf);
        Assert.Equal(("Lv:2", 20003), (slot.m_TextLv.Text, slot.SkillId));
    }

    [Fact]
    public void A_cast_of_a_shown_skill_flashes_its_slot_and_gives_the_flash_back_and_a_monster_cast_plays_nothing()
    {
        var slots = StartMaze(StartScene(), 40001).Entity!.m_ItemSkillList;
        var pool = PoolMgr.Instance!;
        // Clamped at zero so that a negative count compares as nothing idle.
        var idle = Math.Max(0, pool.IdleCount(UIBattlePanel.CastEffectId));

        // No slot shows 21001, so after three steps no effect may have left the pool or been
        // attached to the first slot.
        Cast(21001);
        Driver.Step(3);
        Assert.Equal(idle, Math.Max(0, pool.IdleCount(UIBattlePanel.CastEffectId)));
        Assert.Null(slots[0].SceneObject.GetComponentInChildren<EffectUISpineEntity>());

        Cast(Player.CurHeroData!.HeroBaseSkill.skillId);
        Assert.True(Driver.RunUntil(() => slots[0].SceneObject.GetComponentInChildren<EffectUISpineEntity>() is not null, 1f));
        Assert.True(slots[0].Transform.LocalScale.X < 1f);
        // The object is held directly, because a search under the slot may no longer find it once
        // it has gone back to the pool.
        var flash = slots[0].SceneObject.GetComponentInChildren<EffectUISpineEntity>()!.SceneObject;
        Assert.True(Driver.RunUntil(() => !flash.ActiveSelf, 2f), "the flash plays once");
        // With nothing idle beforehand, the flash is made new and its return leaves one. With two
        // idle, one is borrowed and returned, so the count is two again.
        Assert.Equal(Math.Max(idle, 1), pool.IdleCount(UIBattlePanel.CastEffectId));
        Assert.Equal(1f, slots[0].Transform.LocalScale.X, 3);
    }

    /// <summary>
    /// Broadcasts the cast event directly, so the panel's reaction is tested without a caster or a
    /// board move.
    /// </summary>
    private static void Cast(int skillId)
    {
        var skill = new MoveSkill(skillId);
        EventManager.OnSkillCast.BroadCastEvent(new SkillDirectorData(skill, skill.SkillTable, null));
    }
}
