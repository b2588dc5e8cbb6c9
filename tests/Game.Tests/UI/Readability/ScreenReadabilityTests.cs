/*
 * Renders the game's screens into a recording DrawnScreen and lets ScreenCheck or a local overlap
 * test look for texts and controls that are hard to read, covered or crowded. A test brings up a
 * scene, a run or a panel, and Draw then records one frame. Where only a part is in question, the
 * op count of a frame without it marks where the text check begins. That check reads the recorded
 * ops and so needs a new Draw after a change, while the others read the scene objects. Most tests
 * gather problems in a list and assert at the end, so one failure shows them all.
 */
using System.Numerics;
using Engine.Assets;
using Engine.Scenes;
using Engine.UI;
using Game.Board;
using Game.Core;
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
    /// <summary>
    /// The size given here has to match the PNG: ColourAt scales a screen point by it and then
    /// reads that pixel of the decoded file, so a smaller size would sample only a part of the
    /// picture. A missing file does not throw but reads as white.
    /// </summary>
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
        // Ops are kept in drawing order, so the count of a frame without the panels is the index
        // where their ops begin in the next one. This holds as long as the board draws the same
        // number of ops in both frames and lies below the panels.
        var board = screen.Ops.Count;
        battle.SetActive(true);
        bar.SetActive(true);
        Draw();

        // Starting at this index skips the board's texts only as subjects; its quads still count
        // as the background, since ColourAt blends from the first op up.
        ScreenCheck.Texts(screen, board, "run", problems);
        ScreenCheck.Fits(battle, "run", problems);
        ScreenCheck.Fits(bar, "run", problems);
        ScreenCheck.Clear(battle, "run", problems);
        ScreenCheck.Clear(bar, "run", problems);
        // Both roots go into one call, so that a control of the bar is also compared with those of
        // the battle panel.
        ScreenCheck.Controls([battle, bar], "run", problems);
        Assert.True(problems.Count == 0, string.Join('\n', problems));
    }

    [Fact]
    public void The_mystery_shop_leaves_the_gold_in_view_and_lights_only_the_selected_slot()
    {
        StartRun();
        // The argument is a difference: a player holding 100 gold would get 221 more. The total is
        // then 321 whatever the run began with, and the gold can be found by that text.
        Player.ChangeGoldValue(321 - Player.GoldNum);
        var shop = Open<UIGameShopPanel>(new UIShopParameter(new GameShopPanelData(42003, 73001), false));
        Settle();
        Draw();

        var gold = screen.Ops.FindIndex(o => o.Text == "321");
        Assert.True(gold >= 0, "the gold is drawn");
        var middle = new Vector2(screen.Ops[gold].Bounds.X + (screen.Ops[gold].Bounds.Width / 2), screen.Ops[gold].Bounds.Y + (screen.Ops[gold].Bounds.Height / 2));
        // Only what is drawn after the gold can hide it. The probe is the middle of its box, and a
        // quad whose alpha there is 0.1 or less does not count as cover.
        var over = screen.Ops.Skip(gold + 1).Where(o => o.Text is null && DrawnScreen.Cover(o, middle) is { A: > 0.1f }).ToList();
        Assert.True(over.Count == 0, "the gold is covered by " + string.Join(", ", over.Select(o => o.Bounds)));

        // One slot looks chosen at a time: the potion first, then the weapon tapped.
        var view = shop.View!;
        // Counts over weapons, skills and drugs together, so a highlight left on in one list while
        // another list's slot is chosen raises the number.
        static int Lit(GameShopPanelEntity v) => v.WeaponList.Concat(v.SkillList).Concat(v.DrugList).Count(s => s.SceneObject.ActiveInHierarchy && s.m_ItemToggle!.Graphic!.Enabled);
        Assert.Equal(1, Lit(view));
        Tap(view.WeaponList[0].m_ItemToggle!);
        Tap(view.SkillList[1].m_ItemToggle!);
        // The two taps went to different lists: had the weapon kept its highlight when the skill
        // was tapped, this would be two.
        Assert.Equal(1, Lit(view));
        Assert.True(view.SkillList[1].IsSelected);
    }

    [Fact]
    public void Every_panel_template_over_its_screen_reads_well_fits_and_keeps_its_controls_apart()
    {
        var problems = new List<string>();
        StartScene();
        Driver.Advance(1f);

        // The login panel's and the developer panel's own components, registered by their scenes in the game.
        Engine.Templates.ComponentRegistry.Register<Game.Online.LoginPanel>();
        Engine.Templates.ComponentRegistry.Register<Game.Online.TermsPanel>();
        Game.DevTools.DevToolComponents.RegisterAll();
        // These have to be checked while the main screen is up, before StartMaze brings the run. A
        // panel template not named in RunPanels lands here, a newly added one included.
        CheckTemplates(PanelTemplates().Where(n => !RunPanels.Contains(n)), problems);
        StartMaze(Manager.GetPanel<UIMainPanel>()!, 40001);
        Settle();
        CheckTemplates(RunPanels, problems);
        Assert.True(problems.Count == 0, problems.Count + " problems:\n" + string.Join('\n', problems));
    }

    [Fact]
    public void The_main_screen_reads_well_over_every_map_background()
    {
        // The screen shows the chosen maze's map behind it: the night of the endless maze as much as the forest.
        StartScene();
        Driver.Advance(1f);
        var problems = new List<string>();
        var folder = Path.Combine(ContentLocator.Find(), "Backgrounds");
        // GetFiles promises no order; sorting keeps the problem lines in the same order on each
        // machine.
        var grounds = Directory.GetFiles(folder, "*.png").Order(StringComparer.Ordinal).ToList();
        // Also guards against an empty folder, over which the loop would pass without checking
        // anything.
        Assert.Contains(grounds, g => g.EndsWith("endless.png", StringComparison.Ordinal));
        foreach (var file in grounds)
        {
            // Only the ground changes between rounds. It enters a text's background where the
            // quads below the text leave it bare or let it shine through.
            screen.Ground = new Engine.Rendering.Texture(file, 540, 960);
            Draw();
            ScreenCheck.Texts(screen, 0, "main screen over " + Path.GetFileName(file), problems);
        }

        Assert.True(problems.Count == 0, string.Join('\n', problems));
    }

    [Fact]
    public void The_tutorial_s_box_hints_cover_no_square_no_control_and_no_maze_card()
    {
        var main = StartScene();
        var problems = new List<string>();
        var mainView = main.PanelObject!;
        HintsClearOf(mainView, [], "main screen", problems);
        StepBoxesClearOf(mainView, [], _ => true, "main screen", problems);
        StartMaze(main, 40001);
        Settle();
        var camera = Engine.Rendering.Camera.Main!;
        // Each square becomes a box of 1.4 by 1.4 world units around its position, by projecting
        // two opposite corners to the screen. Between then sorts the corners, since the projection
        // may swap which one is upper or left.
        var squares = Board.SquareEntityDict.Values.Select(e => e.EntityGo!.Transform.Position)
            .Select(p => Between(camera.WorldToScreen(p - new Vector3(0.7f, 0.7f, 0f)), camera.WorldToScreen(p + new Vector3(0.7f, 0.7f, 0f))))
            .ToList();
        // Without this, an empty board would let the square checks pass on nothing.
        Assert.Equal(25, squares.Count);
        var battle = Manager.GetPanel<UIBattlePanel>()!.PanelObject!;
        HintsClearOf(battle, squares, "run", problems);
        StepBoxesClearOf(battle, squares, _ => true, "run", problems);

        // The shop's welcome may stand over the hostess's own line, never over the goods and their prices.
        var shop = Open<UIGameShopPanel>(new UIShopParameter(new GameShopPanelData(42003, 73001), false));
        Settle();
        // The filter returns false for paths under the hostess, which drops them from the things
        // to keep clear; goods, prices and buttons stay in.
        StepBoxesClearOf(shop.PanelObject!, [], path => !path.Contains("/Hostess", StringComparison.Ordinal), "shop", problems);
        shop.Close(null);
        Settle();

        // The defeat's words stand over the settlement's title, clear of what it gives and its buttons.
        var account = Open<UIAccountPanel>(new UIAccountPanelParam(new AccountData(42001, GlobalEnum.AccountType.LevelFail)));
        Settle();
        StepBoxesClearOf(account.PanelObject!, [], path => !path.Contains("/Ribbon", StringComparison.Ordinal), "settlement", problems);
        Assert.True(problems.Count == 0, string.Join('\n', problems));
    }

    /// <summary>The text boxes of the story and forced steps, as shown, against the screen's controls and texts and the given squares.</summary>
    private static void StepBoxesClearOf(SceneObject screenPanel, List<Engine.Rendering.RectF> squares, Func<string, bool> mind, string where, List<string> problems)
    {
        foreach (var name in new[] { "StoryGuidancePanel", "MandatoryGuidancePanel" })
        {
            var panel = Resources.LoadTemplate("Templates/" + name)!.Clone(name + "Check");
            panel.GetComponent<Canvas>()!.SortingOrder = 30000;
            // Inactive objects are searched too, as the box may be hidden in the template. First
            // throws if no object has this name, so a renamed box fails the test instead of going
            // unchecked.
            var box = panel.GetComponentsInChildren<RectTransform>(includeInactive: true).First(r => r.SceneObject.Name == "GuideConent").SceneObject;
            box.SetActive(true);
            Overlaps(screenPanel, squares, mind, panel, [box], where, problems);
            panel.DestroyNow();
        }
    }

    /// <summary>The box hints as the tutorial shows them, against the screen's controls, texts and the given squares.</summary>
    private static void HintsClearOf(SceneObject screenPanel, List<Engine.Rendering.RectF> squares, string where, List<string> problems)
    {
        var hints = Resources.LoadTemplate("Templates/VoluntaryGuidancePanel")!.Clone("hints");
        hints.GetComponent<Canvas>()!.SortingOrder = 30000;
        var boxes = new[] { "BoxDialog", "BoxDialogWhithIcon" }
            .Select(n => hints.GetComponentsInChildren<RectTransform>(includeInactive: true).First(r => r.SceneObject.Name == n).SceneObject)
            .ToList();
        foreach (var box in boxes)
        {
            box.SetActive(true);
        }

        Overlaps(screenPanel, squares, _ => true, hints, boxes, where, problems);
        hints.DestroyNow();
    }

    /// <summary>
    /// Collects what must stay uncovered, namely the given squares and the enabled click handlers
    /// and labels whose path the filter accepts, then reports each box that lies over one of them.
    /// The boxes must already be active when this is called, because their rectangles are read
    /// right after the layout.
    /// </summary>
    private static void Overlaps(SceneObject screenPanel, List<Engine.Rendering.RectF> squares, Func<string, bool> mind, SceneObject over, List<SceneObject> boxes, string where, List<string> problems)
    {
        UiLayout.Refresh(screenPanel.GetComponent<Canvas>()!, null);
        var covered = squares.Select((r, i) => ("square " + i, r)).ToList();
        foreach (var c in screenPanel.GetComponentsInChildren<Component>())
        {
            // The "or" joins two type patterns and binds tighter than "&&", so the enabled test
            // applies to handlers and labels alike. The "is var path" part matches whatever it
            // gets and only names the path for the filter and the list.
            if (c is Engine.Events.IPointerClickHandler or TextLabel && c.IsActiveAndEnabled && c.SceneObject.GetComponent<RectTransform>() is { } rt
                && ScreenCheck.PathOf(c.SceneObject) is var path && mind(path))
            {
                covered.Add((path, UiGeometry.ScreenRect(rt)));
            }
        }

        UiLayout.Refresh(over.GetComponent<Canvas>()!, null);
        foreach (var box in boxes)
        {
            var rect = UiGeometry.ScreenRect(box.GetComponent<RectTransform>()!);
            foreach (var (what, r) in covered)
            {
                // Width and height of the shared area, negative when there is a gap. A box ending
                // at 300 and a label starting at 299.5 share 0.5 and pass as touching; a label
                // starting at 290 shares 10 and is reported if the heights meet as well.
                var w = MathF.Min(rect.Right, r.Right) - MathF.Max(rect.X, r.X);
                var h = MathF.Min(rect.Bottom, r.Bottom) - MathF.Max(rect.Y, r.Y);
                if (w > 1f && h > 1f)
                {
                    problems.Add($"{where}: {over.Name}'s {box.Name} {rect} covers {what} {r}");
                }
            }
        }
    }

    private static Engine.Rendering.RectF Between(Vector2 a, Vector2 b) =>
        new(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));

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
        // Taken once for all templates: each clone is destroyed before the next is made, and its
        // high sorting order puts its ops after those already shown.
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

            // Picked out before any text is set, because afterwards these labels could not be told
            // from the ones with a text of their own. Fits runs before the filling and skips blank
            // labels, so the 88 is never held against a rectangle's size.
            var filled = panel.GetComponentsInChildren<TextLabel>(includeInactive: true).Where(l => l.Text.Length == 0).ToList();
            UiLayout.Refresh(canvas, null);
            ScreenCheck.Fits(panel, name, problems);

            // Labels the code fills get a stand-in, so their colour is checked too.
            foreach (var label in filled)
            {
                label.Text = "88";
            }

            // The new texts change the line widths that Clear measures, so the layout is refreshed
            // again.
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
            // A plain text search, not a parse: the closing quote keeps CanvasScaler from
            // matching, and a template written without the space after the colon would be left
            // out.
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
        // DrawnScreen only appends, so without this the earlier frame's ops would stay in front
        // and a start index would point into the wrong frame.
        screen.Clear();
        Driver.Host.Render(screen);
    }
}
