/*
 * Checks toggles, scroll views and the input field by what a player would do: taps, drags, wheel
 * turns and typing. Input put into InputState.Current is handled at the next Driver.Step, so a
 * step stands between the input and the assertion. Scroll tests mostly share the List helper,
 * whose content starts at position zero; moving right through it makes X negative, and moving down
 * makes Y positive. Steps within a test build on the position the earlier ones left, so they can't
 * be reordered.
 */
using System.Numerics;
using Engine.Input;
using Engine.Scenes;
using Engine.UI;

namespace Engine.Tests.UI;

public class ControlTests : UiTestBase
{
    [Fact]
    public void Toggle_tells_its_listeners_only_on_a_real_change()
    {
        var toggle = new SceneObject("t").AddComponent<Toggle>();
        var heard = new List<bool>();
        toggle.OnValueChanged.AddListener(heard.Add);
        toggle.IsOn = false;
        toggle.IsOn = true;
        toggle.IsOn = true;
        // Changes the value silently, so the next line finds it already off and says nothing, and
        // the one after is a real change again. Without the silent change the listener would have
        // heard true, false, true.
        toggle.SetIsOnWithoutNotify(false);
        toggle.IsOn = false;
        toggle.IsOn = true;
        Assert.Equal([true, true], heard);
    }

    [Fact]
    public void A_group_keeps_one_toggle_on_and_tells_the_one_switched_off()
    {
        var group = new SceneObject("g").AddComponent<ToggleGroup>();
        var heard = new List<string>();
        var tabs = new Toggle[3];
        for (var i = 0; i < 3; i++)
        {
            // A fresh variable in each pass, because the lambda below would otherwise share the
            // loop's single i and read its last value.
            var tag = "t" + i;
            tabs[i] = new SceneObject(tag).AddComponent<Toggle>();
            tabs[i].Group = group;
            tabs[i].OnValueChanged.AddListener(on => heard.Add(tag + "=" + on));
        }

        tabs[0].IsOn = true;
        tabs[2].IsOn = true;
        // The toggle that loses its place is told before the one that was switched on.
        Assert.Equal(["t0=True", "t0=False", "t2=True"], heard);

        // Without switch-off the last one on stays on, also when clicked.
        heard.Clear();
        tabs[2].IsOn = false;
        tabs[2].OnPointerClick(null!);
        Assert.True(tabs[2].IsOn);
        Assert.Empty(heard);

        group.AllowSwitchOff = true;
        tabs[2].IsOn = false;
        Assert.False(group.AnyTogglesOn());
    }

    [Fact]
    public void A_toggle_flips_on_click_and_shows_its_mark_only_while_on()
    {
        var canvas = MakeCanvas("c");
        var box = Box("t", canvas, 540, 960, 200, 200);
        var toggle = box.SceneObject.AddComponent<Toggle>();
        var mark = Box("mark", box, 540, 960, 100, 100);
        toggle.Graphic = mark;
        Driver.Step();
        Tap(540, 960);
        Assert.True(toggle.IsOn);
        Assert.True(mark.Enabled);
        // The mark is now enabled and covers the tapped point, yet the click still gets to the
        // toggle on its parent.
        Tap(540, 960);
        Assert.False(toggle.IsOn);
        Assert.False(mark.Enabled);
    }

    [Fact]
    public void Scroll_positions_are_normalised_and_the_content_stays_inside_the_viewport()
    {
        var (view, content) = List(vertical: false);
        Driver.Step();

        Assert.Equal(0f, view.HorizontalNormalizedPosition, 3);
        view.HorizontalNormalizedPosition = 1f;
        // The content can travel 1800 - 600 = 1200, so position 1 is X = -1200 and 0.5 is -600.
        Assert.Equal(-1200f, content.AnchoredPosition.X, 1);
        view.HorizontalNormalizedPosition = 0.5f;
        Assert.Equal(-600f, content.AnchoredPosition.X, 1);

        // Dragging right past the start is held at the start.
        Drag(new Vector2(400, 960), new Vector2(1000, 960));
        Assert.Equal(0f, content.AnchoredPosition.X, 1);
        // Small steps: the distance under the drag threshold is not lost.
        Drag(new Vector2(700, 960), new Vector2(500, 960), steps: 40);
        Assert.Equal(-200f, content.AnchoredPosition.X, 1);
        Assert.Equal(200f / 1200f, view.HorizontalNormalizedPosition, 3);
    }

    [Fact]
    public void Bringing_a_child_into_view_moves_the_content_the_least_distance()
    {
        var (view, content) = List(vertical: false);
        RectTransform Card(float x)
        {
            var card = new SceneObject("card" + x).AddComponent<RectTransform>();
            card.Transform.SetParent(content.Transform, keepWorld: false);
            // With anchor and pivot on the left edge, x is the card's left side measured from the
            // start of the content.
            card.AnchorMin = card.AnchorMax = card.Pivot = new Vector2(0f, 0.5f);
            card.SizeDelta = new Vector2(200f, 100f);
            card.AnchoredPosition = new Vector2(x, 0f);
            return card;
        }

        var far = Card(1500f);
        var near = Card(100f);
        var shown = Card(1200f);
        Driver.Step();

        // The view is 600 wide. The card ends at 1500 + 200 = 1700, so the content moves 1700 -
        // 600 = 1100 and no further, leaving 1100 to 1700 in sight. The next card, 1200 to 1400,
        // is already inside that and moves nothing.
        view.BringIntoView(far);
        Assert.Equal(-1100f, content.AnchoredPosition.X, 1);
        view.BringIntoView(shown);
        Assert.Equal(-1100f, content.AnchoredPosition.X, 1);
        // This card lies to the left of the visible part, so its left edge at 100 is what gets
        // lined up.
        view.BringIntoView(near);
        Assert.Equal(-100f, content.AnchoredPosition.X, 1);

        // A margin keeps the card that far from the edge it comes in at.
        view.BringIntoView(shown, 50f);
        Assert.Equal(-850f, content.AnchoredPosition.X, 1);
        view.BringIntoView(near, 50f);
        Assert.Equal(-50f, content.AnchoredPosition.X, 1);
    }

    [Fact]
    public void The_wheel_moves_a_list_as_a_drag_of_the_same_distance_would_even_over_its_buttons()
    {
        var (view, content) = List(vertical: true);
        // The button covers Y from 750 to 850, so the wheel at 800 is over it; the list must
        // scroll and the button must not count a click.
        var row = Box("row", content, 540, 800, 500, 100).SceneObject.AddComponent<Button>();
        var clicks = 0;
        row.OnClick.AddListener(() => clicks++);
        Driver.Step();
        Assert.Equal(1f, view.VerticalNormalizedPosition, 3);

        // Wheel towards the player over a row: the list moves up as a drag upward of 150 pixels would.
        InputState.Current.PointerScroll(new Vector2(540, 800), new Vector2(0, -150));
        Driver.Step();
        Assert.Equal(150f, content.AnchoredPosition.Y, 1);
        Assert.Equal(0, clicks);
        // Another 150 pixels upward on top of the wheel's 150 makes 300.
        Drag(new Vector2(540, 900), new Vector2(540, 750));
        Assert.Equal(300f, content.AnchoredPosition.Y, 1);

        // Past the end it is held at the edge, as a drag is; a sideways wheel does nothing here.
        InputState.Current.PointerScroll(new Vector2(540, 800), new Vector2(0, -5000));
        InputState.Current.PointerScroll(new Vector2(540, 800), new Vector2(300, 0));
        Driver.Step();
        Assert.Equal(0f, view.VerticalNormalizedPosition, 3);

        // Outside the list the wheel reaches nothing.
        InputState.Current.PointerScroll(new Vector2(540, 200), new Vector2(0, 400));
        Driver.Step();
        Assert.Equal(0f, view.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void On_a_list_that_only_scrolls_sideways_the_vertical_wheel_moves_it_sideways()
    {
        var (view, content) = List(vertical: false);
        Driver.Step();

        InputState.Current.PointerScroll(new Vector2(540, 960), new Vector2(0, -240));
        Driver.Step();
        Assert.Equal(-240f, content.AnchoredPosition.X, 1);
        InputState.Current.PointerScroll(new Vector2(540, 960), new Vector2(0, 120));
        Driver.Step();
        Assert.Equal(-120f, content.AnchoredPosition.X, 1);
    }

    [Fact]
    public void After_a_release_the_content_glides_and_slows_down()
    {
        // Built by hand because List turns inertia off. The content is 6000 wide, which leaves
        // 5400 of travel, so the glide can slow down by itself and not be stopped by the edge.
        var canvas = MakeCanvas("c");
        var viewImage = Box("view", canvas, 540, 960, 600, 300);
        var view = viewImage.SceneObject.AddComponent<ScrollRect>();
        view.Vertical = false;
        var content = new SceneObject("content").AddComponent<RectTransform>();
        content.Transform.SetParent(view.Transform, keepWorld: false);
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0f, 0.5f);
        content.SizeDelta = new Vector2(6000f, 300f);
        view.Content = content;
        Driver.Step();
        Drag(new Vector2(800, 960), new Vector2(600, 960));
        var released = content.AnchoredPosition.X;
        Driver.Step(5);
        var later = content.AnchoredPosition.X;
        Assert.True(later < released, "keeps moving");
        Driver.Step(300);
        // The comparison is exact, so the velocity has to end at zero and not merely become very
        // small.
        Assert.Equal(Vector2.Zero, view.Velocity);
    }

    [Fact]
    public void An_input_field_takes_typing_while_focused_and_a_press_elsewhere_ends_the_edit()
    {
        var canvas = MakeCanvas("c");
        var box = Box("field", canvas, 540, 500, 400, 100);
        var field = box.SceneObject.AddComponent<InputField>();
        field.ContentType = ContentType.IntegerNumber;
        field.CharacterLimit = 4;
        var labelObject = new SceneObject("text");
        labelObject.Transform.SetParent(box.Transform, keepWorld: false);
        field.TextComponent = labelObject.AddComponent<TextLabel>();
        var hint = Box("hint", box, 540, 500, 300, 60);
        field.Placeholder = hint;
        var ended = new List<string>();
        field.OnEndEdit.AddListener(ended.Add);
        Box("elsewhere", canvas, 540, 1500, 200, 200);
        Driver.Step();

        // Typing before the field is focused goes nowhere.
        InputState.Current.CharTyped('7');
        Driver.Step();
        Assert.Equal("", field.Text);

        Tap(540, 500);
        Assert.True(field.IsFocused);
        // The letter is refused and takes no place in the limit of 4, which counts the minus sign:
        // -, 1, 2 and 3 fit, then 4 and 5 are dropped. The earlier 7 is absent too, so typing
        // without focus isn't saved up for later.
        foreach (var c in "-12a345")
        {
            InputState.Current.CharTyped(c);
        }

        Driver.Step();
        Assert.Equal("-123", field.Text);
        Assert.Equal("-123", field.TextComponent.Text);
        Assert.False(hint.Enabled);

        InputState.Current.KeyPressed(KeyCodes.Backspace);
        Driver.Step();
        Assert.Equal("-12", field.Text);

        // Losing focus reports the text once, as it stands after the backspace.
        Tap(540, 1500);
        Assert.False(field.IsFocused);
        Assert.Equal(["-12"], ended);
        InputState.Current.CharTyped('9');
        Driver.Step();
        Assert.Equal("-12", field.Text);
    }

    // A list without inertia that scrolls one way only: 600 × 400 over content 1400 tall hung from its top,
    // or 600 × 300 sideways over content 1800 wide from its left.
    private static (ScrollRect View, RectTransform Content) List(bool vertical)
    {
        var canvas = MakeCanvas("c");
        var view = Box("view", canvas, 540, 960, 600, vertical ? 400 : 300).SceneObject.AddComponent<ScrollRect>();
        view.Horizontal = !vertical;
        view.Vertical = vertical;
        // Without inertia the content rests where a drag or wheel left it, so the tests can
        // compare exact positions.
        view.Inertia = false;
        var content = new SceneObject("content").AddComponent<RectTransform>();
        content.Transform.SetParent(view.Transform, keepWorld: false);
        // Anchors and pivot sit on the edge the list starts from, which makes AnchoredPosition
        // zero the start of the scroll.
        content.AnchorMin = content.AnchorMax = content.Pivot = vertical ? new Vector2(0.5f, 1f) : new Vector2(0f, 0.5f);
        content.SizeDelta = vertical ? new Vector2(600f, 1400f) : new Vector2(1800f, 300f);
        view.Content = content;
        return (view, content);
    }
}
