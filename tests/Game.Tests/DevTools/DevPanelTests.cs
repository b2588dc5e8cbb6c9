/*
 * Exercises the developer button row and the cheat panel it opens by tapping their controls and
 * reading the player state that results. The constructor logs in a first-time player, creates the
 * row and unfolds it, since Button finds only active buttons. Tests on the cheat panel go through
 * OpenCheats, which taps its way in, waits for the panel and returns the entity holding its
 * fields.
 */
using Engine.Scenes;
using Engine.UI;
using Game.Core;
using Game.DevTools;
using Game.Player;
using Game.Tables;
using Game.Tests.UI;
using Game.UI;

namespace Game.Tests.DevTools;

public class DevPanelTests : UITestBase
{
    private readonly GUIPanel buttons;

    public DevPanelTests()
    {
        DevToolComponents.RegisterAll();
        Login(new NetPlayerInfo { guid = "g-1", isFirstLogin = true });
        buttons = new SceneObject("GUIPanel").AddComponent<GUIPanel>();
        Driver.Step();
        Tap(Button(GUIPanel.HandleShow));
    }

    [Fact]
    public void The_row_shows_only_while_its_handle_is_on_so_the_screens_top_bar_stays_in_reach()
    {
        Tap(Button(GUIPanel.HandleHide));
        Assert.Equal([GUIPanel.HandleShow], Labels());
        Tap(Button(GUIPanel.HandleShow));
        // The list is compared in order, so a button added to or moved in the row must be entered
        // here too.
        Assert.Equal(["打开技能面板", "添加金币", "添加钻石", "跳过新手引导", GUIPanel.HandleHide], Labels());
    }

    [Fact]
    public void The_gold_button_adds_its_gift_each_click_with_one_change_each_and_the_diamond_button_its_own()
    {
        var changes = new List<int>();
        // Subscribed before the first tap. Each gold tap must raise one event carrying the new
        // total, not the amount added, so two taps of 20000 give two entries.
        EventManager.OnPlayeGoldChange.Subscribe((_, gold) => changes.Add(gold));
        var (gold, diamonds) = (Player.GoldNum, Player.DiamondNum);

        Tap(Button("添加金币"));
        Tap(Button("添加金币"));
        Tap(Button("添加钻石"));
        Assert.Equal(gold + 40000, Player.GoldNum);
        Assert.Equal([gold + 20000, gold + 40000], changes);
        Assert.Equal(diamonds + 40000, Player.DiamondNum);
        Assert.Equal((40f, TextAnchor.MiddleCenter), (buttons.style!.FontSize, buttons.style.Alignment));
    }

    [Fact]
    public void The_skip_button_passes_every_tutorial_step()
    {
        GuideSystemMgr.Instance.TestInit();
        Tap(Button("跳过新手引导"));
        Assert.All(TableManager.Instance!.GetTables<GuidanceTable>()!, row => Assert.True(GuideSystemMgr.Instance.GuideIsComplete(row.Id)));
    }

    [Fact]
    public void The_cheat_panel_raises_a_held_skill_a_level_a_click_and_ignores_an_empty_or_unreadable_id()
    {
        var view = OpenCheats();
        var hero = Player.CurHeroData!;
        var skill = TableManager.Instance!.GetTableById<HeroTable>(hero.HeroId)!.FirstSkillId;
        var level = hero.GetSkillDataById(skill)!.skillLv;

        // None of these texts is a whole number, so the taps must neither throw nor change the
        // level.
        foreach (var text in new[] { "", "-", "1 2" })
        {
            view.m_Input!.Text = text;
            Tap(view.m_AddSkillBtn!);
        }

        Assert.Equal(level, hero.GetSkillDataById(skill)!.skillLv);
        view.m_Input!.Text = skill.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Tap(view.m_AddSkillBtn!);
        Tap(view.m_AddSkillBtn!);
        Assert.Equal(level + 2, hero.GetSkillDataById(skill)!.skillLv);
        // Raising a held skill changes its level in place; a second entry for the same id would
        // fail here.
        Assert.Single(hero.GetAllSkills(), s => s.skillId == skill);
    }

    [Fact]
    public void The_cheat_panel_holds_the_weapon_typed_and_its_close_button_closes_it_once_per_opening()
    {
        var view = OpenCheats();
        var weapon = TableManager.Instance!.GetTables<WeaponTable>()![0].Id;
        view.m_InputWeapon!.Text = "";
        Tap(view.m_AddWeaponBtn!);
        Assert.Equal(0, Player.WeaponId);
        view.m_InputWeapon.Text = weapon.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Tap(view.m_AddWeaponBtn!);
        Assert.Equal(weapon, Player.WeaponId);

        Tap(view.m_BtnClose!);
        Assert.False(view.SceneObject.ActiveInHierarchy);
        Manager.OpenPanel<UIGMPanel>(null, null);
        Driver.Step();
        // The view from the first opening is used again, so this shows its button still responds
        // after reopening: typing 0 replaces the weapon held until now.
        view.m_InputWeapon.Text = "0";
        Tap(view.m_AddWeaponBtn!);
        Assert.Equal(0, Player.WeaponId);
    }

    [Fact]
    public void The_maze_toggle_unlocks_every_maze_once_and_switching_it_off_locks_nothing()
    {
        var view = OpenCheats();
        var mazes = TableManager.Instance!.GetTables<GameMazeTable>()!.Select(m => m.Id).ToList();
        view.m_OpenAllMazeToggle!.IsOn = true;
        // Copied to a list so that the comparison at the end is against this moment, not the live
        // collection.
        var unlocked = Player.UnlockMazeIds.ToList();
        // The first argument is the superset: the player may hold mazes beyond the table, but each
        // maze in the table must be unlocked.
        Assert.Subset(unlocked.ToHashSet(), mazes.ToHashSet());
        Assert.Equal(unlocked.Distinct().Count(), unlocked.Count);

        view.m_OpenAllMazeToggle.IsOn = false;
        view.m_OpenAllMazeToggle.IsOn = true;
        Assert.Equal(unlocked, Player.UnlockMazeIds);
    }

    private UIGMPanelEntity OpenCheats()
    {
        Tap(Button("打开技能面板"));
        // The panel object may not exist right after the tap, so this waits up to 2 s for it and
        // then steps once more before the entity is used.
        Assert.True(Driver.RunUntil(() => Manager.GetPanel<UIGMPanel>()?.PanelObject is not null, 2f));
        Driver.Step();
        return (UIGMPanelEntity)Manager.GetPanel<UIGMPanel>()!.BaseEntity!;
    }

    private List<string> Labels() =>
        [.. buttons.SceneObject.GetComponentsInChildren<Button>(includeInactive: false)
            .Select(b => b.SceneObject.GetComponentInChildren<TextLabel>(true)!.Text)];

    /// <summary>
    /// First throws when no active button bears the label, so a hidden or renamed button fails the
    /// test at the tap.
    /// </summary>
    private Button Button(string label) =>
        buttons.SceneObject.GetComponentsInChildren<Button>(includeInactive: false)
            .First(b => b.SceneObject.GetComponentInChildren<TextLabel>(true)!.Text == label);
}
