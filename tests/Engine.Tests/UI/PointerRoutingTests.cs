/*
 * Feeds pointer input into small scenes and compares the callbacks that come out with an expected
 * sequence. A typical test builds canvases and boxes, attaches logging components that share the
 * journal list, sends input that is delivered as the driver steps, and then compares the list in
 * order. Box takes a centre and a size in screen pixels, so a box at 540 with width 200 covers 440
 * to 640. Together the tests cover who is hit, which ancestor receives an event, when a drag
 * replaces a click, and how listener lists behave.
 */
using Engine.Testing;
using System.Numerics;
using Engine.Diagnostics;
using Engine.Events;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;

namespace Engine.Tests.UI;

public class PointerRoutingTests : UiTestBase
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the list starts empty; tests that
    /// check in two stages clear it in between.
    /// </summary>
    private readonly List<string> journal = [];

    private T Log<T>(Component on, string tag) where T : Component, new() => Log<T>(on.SceneObject, tag);

    private T Log<T>(SceneObject on, string tag) where T : Component, new()
    {
        var c = on.AddComponent<T>();
        // Only these two types are given the shared list and a tag. Another type is added as it
        // comes, which is why the hover test fills in its HoverLog itself.
        switch (c)
        {
            case EventLog e:
                e.Journal = journal;
                e.Tag = tag;
                break;
            case ClickLog k:
                k.Journal = journal;
                k.Tag = tag;
                break;
        }

        return c;
    }

    [Fact]
    public void A_tap_gives_down_up_and_click_to_the_pressed_object_and_a_release_elsewhere_no_click()
    {
        var canvas = MakeCanvas("c");
        var a = Box("a", canvas, 300, 300, 200, 200);
        Box("b", canvas, 800, 300, 200, 200);
        Log<EventLog>(a, "a");
        Driver.Step();

        Tap(300, 300);
        Assert.Equal(["a.Down", "a.Up", "a.Click"], journal);

        journal.Clear();
        InputState().PointerDown(new Vector2(300, 300));
        // The release falls on b, which covers X 700 to 900. Up still goes to a, the object that
        // was pressed, but no click follows.
        InputState().PointerUp(new Vector2(800, 300));
        Driver.Step();
        Assert.Equal(["a.Down", "a.Up"], journal);
    }

    [Fact]
    public void Higher_canvas_order_wins_then_the_latest_and_deepest_in_the_hierarchy()
    {
        var high = MakeCanvas("high", 10);
        var low = MakeCanvas("low", 5);
        var under = Box("under", low, 540, 960, 400, 400);
        var over = Box("over", high, 540, 960, 400, 400);
        Log<ClickLog>(under, "under");
        Log<ClickLog>(over, "over");
        Driver.Step();
        Tap(540, 960);
        Assert.Equal(["over.Click"], journal);

        // Same canvas: a later sibling is above an earlier one, a child above its parent.
        journal.Clear();
        var first = Box("first", low, 200, 200, 100, 100);
        var second = Box("second", low, 200, 200, 100, 100);
        var child = Box("child", second, 200, 200, 50, 50);
        Log<ClickLog>(first, "first");
        Log<ClickLog>(second, "second");
        Log<ClickLog>(child, "child");
        Driver.Step();
        Tap(200, 200);
        // The child covers 175 to 225, so the tap at 240 misses it and lands on second, which
        // covers 150 to 250 and lies above first.
        Tap(240, 240);
        Assert.Equal(["child.Click", "second.Click"], journal);
    }

    [Fact]
    public void A_nested_canvas_that_overrides_sorting_is_hit_by_its_own_order()
    {
        var low = MakeCanvas("low", 10);
        var middle = MakeCanvas("middle", 20);
        Log<ClickLog>(Box("middle.box", middle, 540, 960, 400, 400), "middle");
        var nestedObject = new SceneObject("nested");
        nestedObject.Transform.SetParent(low.Transform, keepWorld: false);
        nestedObject.AddComponent<RectTransform>().Stretch();
        var nested = nestedObject.AddComponent<Canvas>();
        nested.OverrideSorting = true;
        nested.SortingOrder = 30;
        Log<ClickLog>(Box("nested.box", nested, 540, 960, 200, 200), "nested");
        Log<ClickLog>(Box("low.box", low, 540, 960, 600, 600), "low");
        Driver.Step();

        // On Y the nested box reaches 1060, the middle one 1160 and the low one 1260. The three
        // taps peel them off by sorting order 30, 20 and 10, though nested is a child of low.
        Tap(540, 960);
        Tap(540, 1130);
        Tap(540, 1240);
        Assert.Equal(["nested.Click", "middle.Click", "low.Click"], journal);
    }

    [Fact]
    public void Inactive_objects_non_targets_and_pixels_under_the_alpha_threshold_let_the_pointer_through()
    {
        var canvas = MakeCanvas("c");
        var bottom = Box("bottom", canvas, 540, 960, 600, 600);
        var hidden = Box("hidden", canvas, 540, 960, 600, 600);
        var glass = Box("glass", canvas, 540, 960, 600, 600);
        var shaped = Box("shaped", canvas, 540, 960, 600, 600);
        Log<ClickLog>(bottom, "bottom");
        Log<ClickLog>(hidden, "hidden");
        Log<ClickLog>(glass, "glass");
        Log<ClickLog>(shaped, "shaped");
        hidden.SceneObject.SetActive(false);
        glass.RaycastTarget = false;

        // The sprite is opaque on its left half only.
        var texture = new Texture("half.png", 100, 100);
        shaped.Sprite = Sprite.Whole("half", texture);
        shaped.AlphaHitTestMinimumThreshold = 0.5f;
        TexturePixels.Sampler = (t, x, y) => t == texture && x < 50 ? 1f : 0f;
        Driver.Step();

        // The box starts at X 240 and shows 100 texture pixels over 600, 6 screen pixels each. 400
        // falls near pixel 26, alpha 1, a hit; 700 falls near pixel 76, alpha 0, and passes glass
        // and hidden on its way to bottom.
        Tap(400, 960);
        Tap(700, 960);
        Assert.Equal(["shaped.Click", "bottom.Click"], journal);
    }

    [Fact]
    public void A_filter_that_refuses_passes_the_tap_to_the_panel_below_through_its_hole()
    {
        var forced = MakeCanvas("forced", 10);
        var fullScreen = Box("FullScreenBtn", forced, 540, 960, 1080, 1920);
        Log<ClickLog>(fullScreen, "below");
        var maskCanvas = MakeCanvas("mask", 20);
        var mask = Box("mask", maskCanvas, 540, 960, 1080, 1920);
        Log<ClickLog>(mask, "mask");
        var hole = new RectF(440, 860, 200, 200);
        mask.SceneObject.AddComponent<HoleFilter>().Hole = hole;
        Driver.Step();

        // The hole covers 440 to 640 by 860 to 1060. The first tap is inside, so the filter
        // returns false and the lower canvas gets it; the second is outside and stays on the mask.
        Tap(540, 960);
        Tap(100, 100);
        Assert.Equal(["below.Click", "mask.Click"], journal);
    }

    [Fact]
    public void A_shown_blocker_takes_every_event_and_nothing_below_hears_it()
    {
        var canvas = MakeCanvas("c", 100);
        var button = Box("button", canvas, 540, 960, 400, 400);
        Log<EventLog>(button, "button");
        var blocker = new SceneObject("blocker");
        blocker.AddComponent<ScreenBlocker>();
        Log<EventLog>(blocker, "blocker");
        Driver.Step();

        Tap(540, 960);
        Assert.DoesNotContain(journal, e => e.StartsWith("button", StringComparison.Ordinal));
        Assert.Contains("blocker.Click", journal);

        journal.Clear();
        blocker.SetActive(false);
        Tap(540, 960);
        Assert.Equal(["button.Down", "button.Up", "button.Click"], journal);
    }

    [Fact]
    public void A_drag_past_the_threshold_goes_to_the_drag_handler_and_cancels_the_press_click()
    {
        var canvas = MakeCanvas("c");
        var strip = Box("strip", canvas, 540, 960, 1000, 400);
        var card = Box("card", strip, 540, 960, 200, 200);
        Log<EventLog>(strip, "strip");
        Log<ClickLog>(card, "card");
        journal.Clear();
        Driver.Step();

        // A short wobble under the threshold still clicks.
        InputState().PointerDown(new Vector2(540, 960));
        InputState().PointerMove(new Vector2(545, 960));
        InputState().PointerUp(new Vector2(545, 960));
        Driver.Step();
        // No BeginDrag entry means that 5 pixels did not count as a drag. No click is logged
        // either: the press goes up to the strip, the nearest down handler, while the nearest
        // click handler is the card, and a click needs the two to be the same object.
        Assert.Equal(["strip.Down", "strip.Up"], journal);

        // The card has only a click handler, the strip takes down: a press object of its own.
        journal.Clear();
        Drag(new Vector2(540, 960), new Vector2(640, 960));
        Assert.Equal("strip.Down", journal[0]);
        Assert.Contains("strip.BeginDrag", journal);
        Assert.Contains("strip.EndDrag", journal);
        Assert.DoesNotContain("card.Click", journal);
        Assert.DoesNotContain("strip.Click", journal);
    }

    [Fact]
    public void A_drag_from_a_button_inside_a_scroll_view_scrolls_and_the_button_gets_up_but_no_click()
    {
        var canvas = MakeCanvas("c");
        var view = BuildStrip(canvas, out var content, out var button);
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        Driver.Step();
        var before = content.AnchoredPosition.X;

        // The drag starts on the button, which covers 440 to 640, and runs 200 pixels left. The
        // check below asks for more than 150, leaving room for the part used up by the threshold.
        Drag(new Vector2(600, 960), new Vector2(400, 960));
        Assert.Equal(0, clicks);
        Assert.True(content.AnchoredPosition.X < before - 150, "the content follows the drag");

        // The button moved with the content, so its place is read back from world units: 100
        // pixels to a unit, with world X 0 at screen 540.
        var at = button.Transform.Position.X * 100 + 540;
        Tap(at, 960);
        Assert.Equal(1, clicks);

        // A disabled scroll view is no drag handler: the same drag is a press that ends elsewhere.
        view.Enabled = false;
        var x = content.AnchoredPosition.X;
        Drag(new Vector2(500, 960), new Vector2(480, 960));
        Assert.Equal(x, content.AnchoredPosition.X);
    }

    [Fact]
    public void A_hit_on_a_world_child_goes_to_the_handling_ancestor_after_the_ui_misses()
    {
        var square = new SceneObject("square");
        square.Transform.Position = new Vector3(1f, -2f, 0f);
        Log<EventLog>(square, "square");
        var view = new SceneObject("view");
        view.Transform.SetParent(square.Transform, keepWorld: false);
        // The collider is on the child and the handler on its parent, so the hit has to climb to
        // square. At 100 pixels to a unit it covers 570 to 710 by 1090 to 1230.
        view.AddComponent<BoxCollider2D>().Size = new Vector2(1.4f, 1.4f);
        var other = new SceneObject("other");
        other.Transform.Position = new Vector3(-2f, 3f, 0f);
        other.AddComponent<WorldHitBox>().Size = new Vector2(1f, 1f);
        Log<ClickLog>(other, "other");
        var canvas = MakeCanvas("hud");
        Box("bar", canvas, 540, 100, 1080, 200);
        Driver.Step();

        // Square at (1, -2) units is at (640, 1160) on the reference screen.
        Tap(640, 1160);
        // The bar covers this point and has no handler. The next tap hits nothing, and the one at
        // (340, 660) is on other, placed at (-2, 3): 540 - 200 and 960 - 300.
        Tap(640, 100);
        Tap(900, 1500);
        Tap(340, 660);
        square.SetActive(false);
        Tap(640, 1160);
        Assert.Equal(["square.Down", "square.Up", "square.Click", "other.Click"], journal);
    }

    [Fact]
    public void Every_component_on_the_target_gets_the_click_and_a_failing_one_does_not_stop_the_others()
    {
        Faults.Expect("InvalidOperationException: boom");
        var canvas = MakeCanvas("c");
        var box = Box("b", canvas, 540, 960, 200, 200);
        var button = box.SceneObject.AddComponent<Button>();
        var first = Log<ClickLog>(box, "first");
        // Runs inside the click callback of first, which is called before second, so second can
        // only be logged if the exception is caught per handler.
        first.Then = () => throw new InvalidOperationException("boom");
        Log<ClickLog>(box, "second");
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        Driver.Step();

        // The full name is needed because Log alone means this class's own generic method here.
        using var capture = Engine.Diagnostics.Log.Capture();
        Tap(540, 960);
        Assert.Equal(1, clicks);
        Assert.Equal(["first.Click", "second.Click"], journal);
        Assert.Contains(capture.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("boom", StringComparison.Ordinal));
    }

    [Fact]
    public void Listener_lists_keep_duplicates_remove_the_last_equal_one_and_deliver_over_a_snapshot()
    {
        var listeners = new Listeners();
        var calls = new List<string>();
        void A() => calls.Add("A");
        void B() => calls.Add("B");
        void RemoverThenAdder()
        {
            calls.Add("R");
            listeners.RemoveListener(B);
            listeners.AddListener(A);
        }

        listeners.AddListener(A);
        listeners.AddListener(A);
        listeners.AddListener(RemoverThenAdder);
        listeners.AddListener(B);
        // RemoverThenAdder changes the list while it is being called. B still runs and the added A
        // does not, so Invoke works from the entries present at its start.
        listeners.Invoke();
        Assert.Equal(["A", "A", "R", "B"], calls);

        calls.Clear();
        listeners.RemoveListener(RemoverThenAdder);
        // The list is now A, A, A, the third added during the first Invoke. One call removes one
        // entry, which leaves two.
        listeners.RemoveListener(A);
        listeners.Invoke();
        Assert.Equal(["A", "A"], calls);
    }

    [Fact]
    public void A_non_interactable_or_destroyed_button_stays_silent()
    {
        var canvas = MakeCanvas("c");
        var box = Box("b", canvas, 540, 960, 200, 200);
        var button = box.SceneObject.AddComponent<Button>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        button.Interactable = false;
        Driver.Step();
        Tap(540, 960);
        Assert.Equal(0, clicks);
        Assert.Equal(0.5f, box.Tint.A);

        button.Interactable = true;
        Tap(540, 960);
        Assert.Equal(1, clicks);

        box.SceneObject.Destroy();
        Driver.Step();
        Tap(540, 960);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Hover_changes_tell_exit_then_enter_up_the_hierarchy_but_not_to_shared_ancestors()
    {
        var canvas = MakeCanvas("c");
        var row = Box("row", canvas, 540, 960, 800, 200);
        var left = Box("left", row, 340, 960, 200, 200);
        var right = Box("right", row, 740, 960, 200, 200);
        foreach (var (node, tag) in new[] { (row.SceneObject, "row"), (left.SceneObject, "left"), (right.SceneObject, "right") })
        {
            var hover = node.AddComponent<HoverLog>();
            hover.Journal = journal;
            hover.Tag = tag;
        }

        Driver.Step();
        // Three inputs go into one step and must be handled one after another, not merged. Entry
        // goes from left up to row. Moving to right leaves row alone, as both boxes share it. The
        // last point, Y 1500, is below row, which ends at 1060, so the exits run upward.
        InputState().PointerDown(new Vector2(340, 960));
        InputState().PointerMove(new Vector2(740, 960));
        InputState().PointerMove(new Vector2(540, 1500));
        Driver.Step();
        Assert.Equal(["left.Enter", "row.Enter", "left.Exit", "right.Enter", "right.Exit", "row.Exit"], journal);
    }

    /// <summary>
    /// Builds a horizontal scroll view 600 wide at X 240 to 840 with a 2000 wide content, so 1400
    /// pixels can be scrolled. The button inside lies at the middle of the view.
    /// </summary>
    private static ScrollRect BuildStrip(Canvas canvas, out RectTransform content, out Button button)
    {
        var viewImage = Box("view", canvas, 540, 960, 600, 300);
        var view = viewImage.SceneObject.AddComponent<ScrollRect>();
        viewImage.SceneObject.AddComponent<RectMask2D>();
        var contentObject = new SceneObject("content");
        contentObject.Transform.SetParent(view.Transform, keepWorld: false);
        content = contentObject.AddComponent<RectTransform>();
        // Anchor and pivot are both at the left edge, so an AnchoredPosition.X of 0 means the left
        // edges line up, and the value falls as the content is dragged left.
        content.AnchorMin = new Vector2(0f, 0.5f);
        content.AnchorMax = new Vector2(0f, 0.5f);
        content.Pivot = new Vector2(0f, 0.5f);
        content.SizeDelta = new Vector2(2000f, 300f);
        view.Content = content;
        view.Vertical = false;
        // Without inertia the content stops when the drag ends, so positions read afterwards hold
        // still.
        view.Inertia = false;
        var cell = Box("cell", content, 540, 960, 200, 200);
        button = cell.SceneObject.AddComponent<Button>();
        return view;
    }

    private static Engine.Input.InputState InputState() => Engine.Input.InputState.Current;

    private sealed class HoverLog : Component, IPointerEnterHandler, IPointerExitHandler
    {
        public List<string> Journal { get; set; } = [];

        public string Tag { get; set; } = "";

        public void OnPointerEnter(PointerEventData eventData) => Journal.Add(Tag + ".Enter");

        public void OnPointerExit(PointerEventData eventData) => Journal.Add(Tag + ".Exit");
    }

    private sealed class HoleFilter : Component, IRaycastFilter
    {
        public RectF Hole { get; set; }

        public bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera) => !Hole.Contains(screenPoint.X, screenPoint.Y);
    }
}
