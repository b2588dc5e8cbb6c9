/*
 * Checks the geometry of the tutorial mask's hole and which taps the mask's raycast filter lets
 * through. A GuideData works out centre and size from a canvas widget or a scene sprite, and
 * SetTarget hands it to a MaskEvent. IsRaycastLocationValid then answers true when the mask takes
 * the tap and false when the tap falls through to what lies below.
 */
using System.Numerics;
using Engine.Input;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Game.Core;
using Game.UI;

namespace Game.Tests.UI.Guide;

public class MaskHoleTests : UITestBase
{
    private readonly Canvas canvas = new SceneObject("Screen").AddComponent<Canvas>();

    /// <summary>
    /// A circle keeps its radius in Rect.X and leaves Rect.Y at 0. The radius is half the diagonal:
    /// for 100 by 40 it is sqrt(11600) / 2, about 53.85.
    /// </summary>
    [Theory]
    [InlineData(100, 40, GlobalEnum.MaskType.Rect, 100, 40)]
    [InlineData(100, 40, GlobalEnum.MaskType.Circle, 53.85165f, 0)]
    [InlineData(100, 100, GlobalEnum.MaskType.Circle, 70.71068f, 0)]
    public void A_widget_hole_is_centred_on_it_and_a_circle_passes_through_its_corners(float w, float h, GlobalEnum.MaskType shape, float x, float y)
    {
        var data = new MaskEvent.GuideData(canvas, Widget(w, h), shape);
        Assert.Equal(0f, data.CenterPos.X, 3);
        Assert.Equal(0f, data.CenterPos.Y, 3);
        Assert.Equal(x, data.Rect.X, 3);
        Assert.Equal(y, data.Rect.Y, 3);
        Assert.Equal(shape, data.MaskType);
    }

    /// <summary>
    /// The point (540, 960) is the middle of the 1080 by 1920 screen.
    /// </summary>
    [Fact]
    public void Without_a_hole_or_with_a_hole_of_no_target_the_mask_takes_every_tap()
    {
        var filter = new SceneObject("Mask").AddComponent<MaskEvent>();
        Assert.True(filter.IsRaycastLocationValid(new Vector2(540, 960), null));
        filter.SetTarget(new MaskEvent.GuideData((SpriteRenderer?)null, GlobalEnum.MaskType.Rect, null, null));
        Assert.True(filter.IsRaycastLocationValid(new Vector2(540, 960), null));
    }

    /// <summary>
    /// The point 35 below the centre lies inside the circle of radius 53.85 but outside the widget,
    /// which reaches only 20 up and down, so the mask takes it. The point 45 to the side is within
    /// the half width of 50 and passes.
    /// </summary>
    [Fact]
    public void A_circle_over_a_widget_passes_taps_only_inside_the_widget_itself()
    {
        var filter = new SceneObject("Mask").AddComponent<MaskEvent>();
        filter.SetTarget(new MaskEvent.GuideData(canvas, Widget(100, 40), GlobalEnum.MaskType.Circle));
        Assert.False(filter.IsRaycastLocationValid(new Vector2(540 + 45, 960), null));
        Assert.True(filter.IsRaycastLocationValid(new Vector2(540, 960 - 35), null));
    }

    /// <summary>
    /// A BlurOffset of 10 takes 5 off each side, so the half width of 50 becomes 45: a pointer at
    /// 45 passes and one at 46 is stopped.
    /// </summary>
    [Fact]
    public void A_scene_target_passes_a_pointer_right_on_the_edge_of_its_shrunk_rectangle()
    {
        var sprite = new SceneObject("Square").AddComponent<SpriteRenderer>();
        sprite.Sprite = new Sprite("square", new Texture("x", 100, 60), new RectF(0, 0, 100, 60), new Vector2(0.5f, 0.5f));
        var data = new MaskEvent.GuideData(sprite, GlobalEnum.MaskType.Rect, null, null) { BlurOffset = 10 };
        Assert.Equal(new Vector2(100, 60), data.Rect);
        var filter = new SceneObject("Mask").AddComponent<MaskEvent>();
        filter.SetTarget(data);
        // CenterPos counts from the middle of the screen, so half the screen size is added to get
        // a pointer position.
        var centre = new Vector2(540 + data.CenterPos.X, 960 + data.CenterPos.Y);

        InputState.Current.PointerDown(centre + new Vector2(45, 0));
        Driver.Step();
        // For a scene target the filter goes by the current pointer, not by its argument, so zero
        // is passed and each pointer change is followed by a frame.
        Assert.False(filter.IsRaycastLocationValid(Vector2.Zero, null));
        InputState.Current.PointerMove(centre + new Vector2(46, 0));
        Driver.Step();
        Assert.True(filter.IsRaycastLocationValid(Vector2.Zero, null));
    }

    /// <summary>
    /// Puts a widget in the middle of the canvas and refreshes the layout, so that its corners are
    /// up to date before a GuideData reads them.
    /// </summary>
    private RectTransform Widget(float w, float h)
    {
        var node = new SceneObject("Target");
        node.Transform.SetParent(canvas.Transform, false);
        var rect = node.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(w, h);
        UiLayout.Refresh(canvas, null);
        return rect;
    }
}
