/*
 * Checks the panel manager's bookkeeping: the stack of open panel names, sorting orders, the
 * shared mask, the input blocker and vibration. Most panel tests serve templates from a fake
 * source, open panels, and call CompleteAll to decide when loading ends, which separates what
 * happens on opening from what happens on arrival. PanelStack lists the top panel first, so the
 * expected lists read from newest to oldest.
 */
using Engine.Scenes;
using Game.Core;
using Game.UI;

namespace Game.Tests.UI;

public class UIManagerTests : UITestBase
{
    [Fact]
    public void A_first_opening_pushes_once_and_shows_only_when_the_template_arrives_and_a_reopen_runs_the_show_again()
    {
        var source = UseTemplates(PanelTemplate(nameof(PanelA)));
        var first = new UIOpenParameterBase();
        var panel = Manager.OpenPanel<PanelA>(first, null);
        // The second call comes while the template is still loading. It must return the same panel
        // without a second push, a second load or a second show.
        var again = Manager.OpenPanel<PanelA>(first, null);

        Assert.Same(panel, again);
        Assert.Null(panel.PanelObject);
        // The name is on the stack from the moment of opening, but GetPanel returns null until the
        // template has arrived.
        Assert.Null(Manager.GetPanel<PanelA>());
        Assert.Equal([nameof(PanelA)], UIManager.PanelStack);
        Assert.Single(source.Started);

        source.CompleteAll();
        Assert.Same(panel, Manager.GetPanel<PanelA>());
        Assert.Equal([first], panel.Shown);
        Assert.True(Manager.IsOpen(panel));

        var second = new UIOpenParameterBase();
        Manager.OpenPanel<PanelA>(second, null);
        Assert.Equal([first, second], panel.Shown);
        Assert.Equal([nameof(PanelA)], UIManager.PanelStack);
    }

    [Fact]
    public void A_template_loaded_before_creates_the_panel_at_once_after_its_constructor_has_run()
    {
        var source = UseTemplates(PanelTemplate(nameof(EagerPanel)));
        // Loading the template beforehand lets OpenPanel create the panel before it returns.
        // EagerPanel sets its list after the base constructor, so a creation started inside that
        // constructor would meet a null list.
        ResourceMgr.GetManager(LoadType.Resource)!.LoadAsset<SceneObject>(nameof(EagerPanel), null, false, null);
        source.CompleteAll();

        var panel = Manager.OpenPanel<EagerPanel>(null, null);

        Assert.NotNull(panel.PanelObject);
        Assert.Equal(1, panel.CreatedCount);
    }

    [Fact]
    public void Clear_closes_all_but_the_always_shown_panels_which_keep_their_order()
    {
        var source = UseTemplates(
            PanelTemplate(nameof(PanelA), alwaysShow: true),
            PanelTemplate(nameof(PanelB)),
            PanelTemplate(nameof(PanelC), alwaysShow: true),
            PanelTemplate(nameof(PanelD)),
            PanelTemplate(nameof(PanelE)));
        var a = Manager.OpenPanel<PanelA>(null, null);
        var b = Manager.OpenPanel<PanelB>(null, null);
        var c = Manager.OpenPanel<PanelC>(null, null);
        var d = Manager.OpenPanel<PanelD>(null, null);
        var e = Manager.OpenPanel<PanelE>(null, null);
        source.CompleteAll();
        // A name with no panel behind it, placed on top, so the clear has to get past it to reach
        // the real panels.
        Manager.PushPanel("NoSuchPanel");

        Manager.ClearPanel();

        Assert.Equal([nameof(PanelC), nameof(PanelA)], UIManager.PanelStack);
        Assert.True(Manager.IsOpen(a) && Manager.IsOpen(c));
        Assert.False(Manager.IsOpen(b) || Manager.IsOpen(d) || Manager.IsOpen(e));
        Assert.Same(c, Manager.GetTopPanel());
    }

    [Fact]
    public void Sorting_orders_only_grow_by_five_per_show_counting_hidden_panels()
    {
        Assert.Equal(5, Manager.GetPlayerIndex());
        var source = UseTemplates(PanelTemplate(nameof(PanelA)), PanelTemplate(nameof(PanelB)), PanelTemplate(nameof(PanelC)));
        var a = Manager.OpenPanel<PanelA>(null, null);
        source.CompleteAll();
        // Creation takes 5 and the first show 10. The earlier GetPlayerIndex call gave 5 without
        // using it up, or this would be 15.
        Assert.Equal(10, a.SortingOrder);

        // Creation takes an order, the first show another: 20 → 25 → 30.
        Manager.OpenPanel<PanelA>(null, null);
        Manager.OpenPanel<PanelA>(null, null);
        Assert.Equal(20, a.SortingOrder);
        var b = Manager.OpenPanel<PanelB>(null, null);
        source.CompleteAll();
        Assert.Equal(30, b.SortingOrder);

        b.Close(null);
        var c = Manager.OpenPanel<PanelC>(null, null);
        source.CompleteAll();
        // B is hidden but its 30 still counts: C takes 35 when created and 40 when shown.
        Assert.Equal(40, c.SortingOrder);
    }

    [Fact]
    public void Closing_a_panel_below_the_top_leaves_its_name_and_a_reopen_pushes_it_again()
    {
        var source = UseTemplates(PanelTemplate(nameof(PanelA)), PanelTemplate(nameof(PanelB)));
        var a = Manager.OpenPanel<PanelA>(null, null);
        Manager.OpenPanel<PanelB>(null, null);
        source.CompleteAll();

        a.Close(null);
        // Closing A does not take its name out from under B, so the stack alone does not tell
        // whether a panel is open; IsOpen does.
        Assert.Equal([nameof(PanelB), nameof(PanelA)], UIManager.PanelStack);
        Assert.False(Manager.IsOpen(a));

        Manager.OpenPanel<PanelA>(null, null);
        Assert.Equal([nameof(PanelA), nameof(PanelB), nameof(PanelA)], UIManager.PanelStack);
    }

    [Fact]
    public void The_blocker_is_one_switch_and_any_other_type_than_hidden_gives_the_shown_root()
    {
        Manager.IgnoreAllEvent(true);
        Manager.IgnoreAllEvent(true);
        Assert.True(Blocker.ActiveSelf);
        // One release undoes two requests, because the blocker keeps no count. Callers that
        // overlap can therefore unblock each other.
        Manager.IgnoreAllEvent(false);
        Assert.False(Blocker.ActiveSelf);

        Assert.Equal("UIRoot", Manager.GetRootByType((GlobalEnum.CanvasType)7).SceneObject.Name);
        Assert.Equal("DisUIRoot", Manager.GetRootByType(GlobalEnum.CanvasType.DisUI).SceneObject.Name);
    }

    [Fact]
    public void The_shared_mask_moves_behind_the_panel_that_asks_and_back_to_the_new_top_on_close()
    {
        var source = UseTemplates(PanelTemplate(nameof(PanelA), mask: true), PanelTemplate(nameof(PanelB), mask: true), PanelTemplate(nameof(PanelC)));
        var a = Manager.OpenPanel<PanelA>(null, null);
        source.CompleteAll();
        var b = Manager.OpenPanel<PanelB>(null, null);
        source.CompleteAll();
        var mask = Manager.Mask!.Transform;
        Assert.Same(b.PanelTransform, mask.Parent);
        Assert.Equal(0, mask.GetSiblingIndex());

        b.Close(null);
        Assert.Same(a.PanelTransform, mask.Parent);

        // A top panel without the mask flag leaves the mask where it is.
        var c = Manager.OpenPanel<PanelC>(null, null);
        source.CompleteAll();
        Manager.OpenPanel<PanelB>(null, null);
        b.Close(null);
        // C is now on top but has no mask flag, so the mask stays under B although B is closed.
        Assert.Same(b.PanelTransform, mask.Parent);
        Assert.Same(c, Manager.GetTopPanel());
    }

    [Fact]
    public void Vibration_is_asked_of_the_host_only_while_the_switch_is_on()
    {
        var host = new RecordingActivity();
        Engine.Sdk.HostBridge.CurrentActivity = host;
        try
        {
            Manager.VibrateMobile(150);
            Game.Player.SetPanelDataMgr.Instance.SetVibrate(false);
            Manager.VibrateMobile(300);
            Assert.Equal(["Vibrate 150"], host.Calls);
        }
        finally
        {
            // The bridge is static, so the recorder is taken off even when an assertion fails.
            Engine.Sdk.HostBridge.CurrentActivity = null;
        }
    }

    private sealed class RecordingActivity : Engine.Sdk.IHostActivity
    {
        public List<string> Calls { get; } = [];

        /// <summary>
        /// Keeps the method name and its arguments as one string, such as "Vibrate 150", for a
        /// plain comparison.
        /// </summary>
        public void Call(string method, params object[] args) => Calls.Add(method + " " + string.Join(",", args));
    }
}
