/*
 * Tests how a PanelListeners table puts its handlers on with AddAll and takes them off with
 * RemoveAll, across a reopening and for a widget that appears late. The handlers write to a
 * journal that starts empty for each test, and the asserts compare its exact content, so a doubled
 * or leftover listener shows up as an extra entry.
 */
using Engine.Scenes;
using Engine.UI;
using Game.UI;

namespace Game.Tests.UI;

public class PanelListenersTests : UITestBase
{
    private readonly List<string> journal = [];

    [Fact]
    public void Every_listener_of_the_table_comes_off_again_and_a_reopened_panel_hears_each_click_once()
    {
        var button = Widget("Button");
        var toggle = new SceneObject("Toggle").AddComponent<Toggle>();
        var listeners = new PanelListeners()
            .Click(() => button, e => journal.Add("click"))
            .Toggled(() => toggle, on => journal.Add("toggle " + on));

        for (var open = 0; open < 2; open++)
        {
            listeners.AddAll();
            Tap(button);
            toggle.IsOn = !toggle.IsOn;
            listeners.RemoveAll();
        }

        Tap(button);
        toggle.IsOn = !toggle.IsOn;
        Assert.Equal(["click", "toggle True", "click", "toggle False"], journal);
    }

    [Fact]
    public void A_widget_that_is_not_there_yet_is_passed_over_and_found_at_the_next_walk()
    {
        UIButtonHolder? view = null;
        var listeners = new PanelListeners().Click(() => view?.Button, e => journal.Add("click"));
        // The lookup yields null here, so this walk must attach nothing and not throw; the lambda
        // captures the variable itself, so the next walk finds the view assigned below.
        listeners.AddAll();

        view = new UIButtonHolder(Widget("Late"));
        listeners.AddAll();
        Tap(view.Button);
        listeners.RemoveAll();
        Tap(view.Button);

        Assert.Equal(["click"], journal);
    }

    private sealed record UIButtonHolder(Component Button);
}
