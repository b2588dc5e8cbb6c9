/*
 * Checks pointer handlers registered through UIEvent, from a simulated tap to the order in which
 * handlers run. Tests build widgets in code, register handlers that write words into the shared
 * journal, tap, and compare the journal with the expected sequence. Widgets from the Widget helper
 * share the screen centre, so a tap meets the newest one first. Where a test has several phases it
 * clears the journal between them.
 */
using Engine.Events;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Game.Core;
using Game.UI;

namespace Game.Tests.UI;

public class UIEventTests : UITestBase
{
    private readonly List<string> journal = [];

    [Fact]
    public void A_handler_added_twice_runs_twice_and_each_remove_takes_one_registration()
    {
        var button = Widget("Button");
        UIEvent.AddListener(button.SceneObject, PointerKind.PointerClick, First);
        UIEvent.AddListener(button.SceneObject, PointerKind.PointerClick, First);
        Tap(button);
        Assert.Equal(["first", "first"], journal);

        journal.Clear();
        UIEvent.RemoveListener(button.SceneObject, PointerKind.PointerClick, First);
        Tap(button);
        Assert.Equal(["first"], journal);

        journal.Clear();
        UIEvent.RemoveListener(button.SceneObject, PointerKind.PointerClick, First);
        // One remove more than there are registrations: it must pass quietly and leave the object
        // without handlers.
        UIEvent.RemoveListener(button.SceneObject, PointerKind.PointerClick, First);
        Tap(button);
        Assert.Empty(journal);
    }

    [Fact]
    public void A_click_tells_the_tutorial_hint_first_even_on_an_object_with_only_down_and_up_handlers()
    {
        var button = Widget("Button");
        void Hint() => journal.Add("hint");
        // OnCloseGuidancePanel outlives the test, so the finally block has to take Hint off again
        // or it would keep writing during later tests.
        EventManager.OnCloseGuidancePanel.AddEventHandler(Hint);
        try
        {
            UIEvent.AddListener(button.SceneObject, PointerKind.PointerClick, First);
            Tap(button);
            Assert.Equal(["hint", "first"], journal);

            journal.Clear();
            var pressOnly = Widget("PressOnly");
            UIEvent.AddListener(pressOnly.SceneObject, PointerKind.PointerDown, e => journal.Add("down"));
            UIEvent.AddListener(pressOnly.SceneObject, PointerKind.PointerUp, e => journal.Add("up"));
            Tap(pressOnly);
            // The hint comes although no click handler was registered here. "first" is missing
            // because PressOnly lies over the earlier button and takes the tap.
            Assert.Equal(["down", "up", "hint"], journal);
        }
        finally
        {
            EventManager.OnCloseGuidancePanel.RemoveEventHandler(Hint);
        }
    }

    [Fact]
    public void A_handler_that_removes_itself_does_not_stop_the_rest_of_that_click()
    {
        var button = Widget("Button");
        void Once(PointerEventData e)
        {
            journal.Add("once");
            // Removal happens while the click is still being handed out. First must still run in
            // that same click, and the second tap must find First alone.
            UIEvent.RemoveListener(button.SceneObject, PointerKind.PointerClick, Once);
        }

        UIEvent.AddListener(button.SceneObject, PointerKind.PointerClick, Once);
        UIEvent.AddListener(button.SceneObject, PointerKind.PointerClick, First);
        Tap(button);
        Tap(button);
        Assert.Equal(["once", "first", "first"], journal);
    }

    [Fact]
    public void Removing_from_an_object_never_registered_adds_nothing_and_unknown_kinds_are_ignored()
    {
        var plain = Widget("Plain");
        UIEvent.RemoveListener(plain.SceneObject, PointerKind.PointerClick, First);
        Assert.Null(plain.GetComponent<UIEvent>());

        // An unknown kind still attaches the UIEvent component but registers no handler, so the
        // tap leaves the journal empty.
        UIEvent.AddListener(plain.SceneObject, (PointerKind)7, First);
        Assert.NotNull(plain.GetComponent<UIEvent>());
        Tap(plain);
        Assert.Empty(journal);
    }

    [Fact]
    public void A_destroyed_object_is_forgotten_so_a_new_one_gets_its_own_handlers()
    {
        var old = Widget("Button");
        UIEvent.AddListener(old.SceneObject, PointerKind.PointerClick, First);
        // Destroyed at once, not at the end of the frame, so the registration of the old object is
        // already stale when one of the same name takes its place.
        old.SceneObject.DestroyNow();
        var fresh = Widget("Button");
        UIEvent.AddListener(fresh.SceneObject, PointerKind.PointerClick, e => journal.Add("fresh"));
        Tap(fresh);
        Assert.Equal(["fresh"], journal);
    }

    [Fact]
    public void A_button_and_handlers_on_one_object_both_take_the_click_and_a_locked_button_runs_no_listener()
    {
        var image = Widget("Button");
        var button = image.SceneObject.AddComponent<UIButton>();
        button.OnClick.AddListener(() => journal.Add("listener"));
        UIEvent.AddListener(image.SceneObject, PointerKind.PointerClick, First);
        Tap(image);
        Assert.Equal(["listener", "first"], journal);

        journal.Clear();
        // Interactable governs the button's own listeners; handlers registered through UIEvent on
        // the same object still get the click.
        button.Interactable = false;
        Tap(image);
        Assert.Equal(["first"], journal);

        journal.Clear();
        // A second button component beside the locked one does not bring a listener back: "born"
        // stays out of the journal.
        image.SceneObject.AddComponent<UIBornButton>().OnClick.AddListener(() => journal.Add("born"));
        Tap(image);
        Assert.Equal(["first"], journal);
    }

    [Fact]
    public void A_tap_on_a_transparent_pixel_of_an_alpha_button_reaches_what_lies_beneath()
    {
        var below = Widget("Below");
        UIEvent.AddListener(below.SceneObject, PointerKind.PointerClick, e => journal.Add("below"));
        var image = Widget("Alpha");
        image.Sprite = HalfClearSprite();
        image.SceneObject.AddComponent<UIIgnoreAlphaButton>();
        UIEvent.AddListener(image.SceneObject, PointerKind.PointerClick, First);
        Assert.Equal(0.1f, image.AlphaHitTestMinimumThreshold);

        var centre = ScreenOf(image);
        // The two-texel sprite is stretched over a 200 wide image, so 40 left of centre samples
        // alpha 0, under the 0.1 threshold, and falls through to Below. Forty to the right samples
        // alpha 1 and stays on the image.
        Tap(centre with { X = centre.X - 40 });
        Tap(centre with { X = centre.X + 40 });
        Assert.Equal(["below", "first"], journal);
    }

    [Fact]
    public void An_empty_image_takes_taps()
    {
        // Built by hand because Widget would add an ordinary Image, and this test needs EmptyImage
        // to be the thing that is hit.
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        var node = new SceneObject("Hit");
        node.Transform.SetParent(canvas.Transform, false);
        node.AddComponent<RectTransform>().SizeDelta = new System.Numerics.Vector2(200, 200);
        var empty = node.AddComponent<EmptyImage>();
        UIEvent.AddListener(node, PointerKind.PointerClick, First);
        Tap(empty);
        Assert.Equal(["first"], journal);
    }

    public override void Dispose()
    {
        // The sampler is static, so it is cleared here even when a test fails halfway; otherwise
        // it would answer for textures in later tests.
        TexturePixels.Sampler = null;
        base.Dispose();
    }

    private void First(PointerEventData e) => journal.Add("first");

    // Left half transparent, right half opaque.
    private static Sprite HalfClearSprite()
    {
        var texture = new Texture("half-clear", 2, 1);
        // Ignores which texture is asked about and looks at the column alone: x = 0 gives 0, any
        // other x gives 1.
        TexturePixels.Sampler = (t, x, y) => x == 0 ? 0f : 1f;
        return new Sprite("half-clear", texture, new RectF(0, 0, 2, 1), new System.Numerics.Vector2(0.5f, 0.5f), 1f);
    }
}
