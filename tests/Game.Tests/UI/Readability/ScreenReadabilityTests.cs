using System.Numerics;
using Engine.Assets;
using Engine.Scenes;
using Engine.UI;
using Game.Board;
using Game.Player;
using Game.Tests.UI.Run;
using Game.UI;

namespace Game.Tests.UI.Readability;

/// <summary>
/// Every panel as the window would draw it over a run's first floor: readable texts, texts that fit,
/// controls that do not sit on one another.
/// </summary>
public sealed class ScreenReadabilityTests : RunPanelTestBase
{
    private readonly DrawnScreen screen = new()
    {
        Ground = new Engine.Rendering.Texture(Path.Combine(ContentLocator.Find(), "Backgrounds", "forest.png"), 540, 960),
    };

    [Fact]
    public void The_battle_panel_and_the_diamond_bar_over_the_board_read_well_and_keep_clear_of_each_other()
    {
        StartRun();
        var problems = new List<string>();
        var battle = Manager.GetPanel<UIBattlePanel>()!.PanelObject!;
        var bar = Manager.GetPanel<UIResourcePanel>()!.PanelObject!;

        // The squares' own numbers keep the colours the board gives them; the check starts at the panels.
        battle.SetActive(false);
        bar.SetActive(false);
        Draw();
        var board = screen.Ops.Count;
        battle.SetActive(true);
        bar.SetActive(true);
        Draw();

        ScreenCheck.Texts(screen, board, "run", problems);
        ScreenCheck.Fits(battle, "run", problems);
        ScreenCheck.Fits(bar, "run", problems);
        ScreenCheck.Clear(battle, "run", problems);
        ScreenCheck.Clear(bar, "run", problems);
        ScreenCheck.Controls([battle, bar], "run", problems);
        Assert.True(problems.Count == 0, string.Join('\n', problems));
    }

    [Fact]
    public void The_mystery_shop_leaves_the_gold_in_view_and_lights_only_the_selected_slot()
    {
        StartRun();
        Player.ChangeGoldValue(321 - Player.GoldNum);
        var shop = Open<UIGameShopPanel>(new UIShopParameter(new GameShopPanelData(42003, 73001), false));
        Settle();
        Draw();

        var gold = screen.Ops.FindIndex(o => o.Text == "321");
        Assert.True(gold >= 0, "the gold is drawn");
        var middle = new Vector2(screen.Ops[gold].Bounds.X + (screen.Ops[gold].Bounds.Width / 2), screen.Ops[gold].Bounds.Y + (screen.Ops[gold].Bounds.Height / 2));
        var over = screen.Ops.Skip(gold + 1).Where(o => o.Text is null && DrawnScreen.Cover(o, middle) is { A: > 0.1f }).ToList();
        Assert.True(over.Count == 0, "the gold is covered by " + string.Join(", ", over.Select(o => o.Bounds)));

        // One slot looks chosen at a time: the potion first, then the weapon tapped.
        var view = shop.View!;
        static int Lit(GameShopPanelEntity v) => v.WeaponList.Concat(v.SkillList).Concat(v.DrugList).Count(s => s.SceneObject.ActiveInHierarchy && s.m_ItemToggle!.Graphic!.Enabled);
        Assert.Equal(1, Lit(view));
        Tap(view.WeaponList[0].m_ItemToggle!);
        Tap(view.SkillList[1].m_ItemToggle!);
        Assert.Equal(1, Lit(view));
        Assert.True(view.SkillList[1].IsSelected);
    }

    [Fact]
    public void Every_panel_template_over_its_screen_reads_well_fits_and_keeps_its_controls_apart()
    {
        var problems = new List<string>();
        StartScene();
        Driver.Advance(1f);
        CheckTemplates(PanelTemplates().Where(n => !RunPanels.Contains(n)), problems);
        StartMaze(Manager.GetPanel<UIMainPanel>()!, 40001);
        Settle();
        CheckTemplates(RunPanels, problems);
        Assert.True(problems.Count == 0, problems.Count + " problems:\n" + string.Join('\n', problems));
    }

    /// <summary>The panels a run shows over its board; the others show over the main screen.</summary>
    private static readonly string[] RunPanels =
    [
        "BattlePanel", "UIFloorChangePanel", "FloorResaultPanel", "AccountPanel", "HelpPanel", "UIRefreshSquarePanel",
        "SkillDropPanel", "SkillReplacePanel", "BoxPanel", "GameShopPanel",
    ];

    /// <summary>Each template cloned on top of what is shown now, its list rows shown as the code would fill them.</summary>
    private void CheckTemplates(IEnumerable<string> names, List<string> problems)
    {
        Draw();
        var under = screen.Ops.Count;
        foreach (var name in names)
        {
            var panel = Resources.LoadTemplate("Templates/" + name)!.Clone(name);
            var canvas = panel.GetComponent<Canvas>()!;
            canvas.SortingOrder = 30000;
            foreach (var row in panel.GetComponentsInChildren<RectTransform>(includeInactive: true))
            {
                if (!row.SceneObject.ActiveSelf && row.SceneObject.Name.EndsWith("Item", StringComparison.Ordinal))
                {
                    row.SceneObject.SetActive(true);
                }
            }

            var filled = panel.GetComponentsInChildren<TextLabel>(includeInactive: true).Where(l => l.Text.Length == 0).ToList();
            UiLayout.Refresh(canvas, null);
            ScreenCheck.Fits(panel, name, problems);

            // Labels the code fills get a stand-in, so their colour is checked too.
            foreach (var label in filled)
            {
                label.Text = "88";
            }

            UiLayout.Refresh(canvas, null);
            ScreenCheck.Clear(panel, name, problems);
            Draw();
            ScreenCheck.Texts(screen, under, name, problems);
            ScreenCheck.Controls([panel], name, problems);
            panel.DestroyNow();
        }
    }

    /// <summary>The panels among the templates: those drawn by a canvas of their own.</summary>
    private static IEnumerable<string> PanelTemplates()
    {
        var folder = Path.Combine(ContentLocator.Find(), "Templates");
        foreach (var file in Directory.GetFiles(folder, "*.json").Order(StringComparer.Ordinal))
        {
            var name = Path.GetFileNameWithoutExtension(file);
            if (File.ReadAllText(file).Contains("\"type\": \"Canvas\"", StringComparison.Ordinal))
            {
                yield return name;
            }
        }
    }

    private void StartRun()
    {
        var main = StartScene();
        StartMaze(main, 40001);
        Settle();
    }

    private void Draw()
    {
        screen.Clear();
        Driver.Host.Render(screen);
    }
}
