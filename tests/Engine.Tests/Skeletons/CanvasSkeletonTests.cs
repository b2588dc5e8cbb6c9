/*
 * Tests skeletons and shader-filled graphics drawn inside a UI canvas. Each test parents an object
 * under a canvas from the base class, gives it a RectTransform and steps the driver. The drawing
 * tests then render into a recorder and inspect the resulting quads.
 */
using System.Numerics;
using Engine.Effects;
using Engine.Events;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Skeletons;
using Engine.Tests.UI;
using Engine.UI;

namespace Engine.Tests.Skeletons;

public sealed class CanvasSkeletonTests : UiTestBase
{
    [Fact]
    public void A_canvas_skeleton_plays_draws_in_its_canvas_and_lets_the_pointer_through_when_asked()
    {
        var canvas = MakeCanvas("Panel");
        var button = Box("Button", canvas, 540, 960, 300, 300);
        var fx = new SceneObject("74000");
        fx.Transform.SetParent(button.Transform, keepWorld: false);
        // The 200-unit graphic lies inside the 300-unit button and is its child, so it takes the
        // ray at the shared centre until it stops being a target.
        fx.AddComponent<RectTransform>().SizeDelta = new Vector2(200, 200);
        var skeleton = fx.AddComponent(new CanvasSkeleton { Data = TestSkeletons.Data(), StartingAnimation = "Idle" });
        UiLayout.Refresh(fx);
        Driver.Step(5);

        Assert.Equal(0.1f, skeleton.AnimationState.Current!.TrackTime, 3);
        Assert.Equal("74000", new Raycaster().Raycast(new Vector2(540, 960))?.Name);

        skeleton.RaycastTarget = false;
        Assert.Equal("Button", new Raycaster().Raycast(new Vector2(540, 960))?.Name);

        var recorder = new RecordingRenderer();
        Driver.Host.Render(recorder);
        var fills = recorder.Calls.Where(c => c.StartsWith("fill", StringComparison.Ordinal)).ToList();
        // The button's box, the skeleton's body and its arm; hence the body is quad 1 below.
        Assert.Equal(3, fills.Count);

        // The body box (1 × 1 units at 100 units each) sits just above the button's centre.
        var body = recorder.Quads[1].Quad.Bounds;
        Assert.Equal(100f, body.Width, 1);
        // Y grows downward: at 0.1 s Idle holds the body a little over 0.5 units up, which is
        // about 905 against the button's 960.
        Assert.InRange(body.Y + (body.Height * 0.5f), 880f, 920f);
    }

    [Fact]
    public void An_animation_asked_for_while_the_graphic_is_hidden_plays_when_it_first_shows()
    {
        var canvas = MakeCanvas("Panel");
        var hand = new SceneObject("Hand");
        hand.Transform.SetParent(canvas.Transform, keepWorld: false);
        hand.AddComponent<RectTransform>();
        hand.SetActive(false);
        var skeleton = hand.AddComponent(new CanvasSkeleton { Data = TestSkeletons.Data(), StartingAnimation = "Idle" });

        // Reached before the object has ever been active, so the state must already exist, and the
        // first activation must not overwrite it with the starting Idle.
        skeleton.AnimationState.SetAnimation(0, "Hit", true);
        hand.SetActive(true);
        Driver.Step();

        Assert.Equal("Hit", skeleton.AnimationState.Current!.Animation.Name);
    }

    [Fact]
    public void A_shader_graphic_fills_its_rectangle_through_its_material()
    {
        var canvas = MakeCanvas("MaskPanel");
        var o = new SceneObject("Mask");
        o.Transform.SetParent(canvas.Transform, keepWorld: false);
        o.AddComponent<RectTransform>().SizeDelta = new Vector2(1080, 1920);
        var mask = o.AddComponent(new ShaderGraphic { Color = new Color(0, 0, 0, 0.7f), Material = ShaderLibrary.CreateMaterial(Shaders.GuideMask) });
        UiLayout.Refresh(o);
        Driver.Step();
        var recorder = new RecordingRenderer();
        Driver.Host.Render(recorder);
        var quad = Assert.Single(recorder.Quads);
        Assert.Same(mask.Material, quad.Material);
        Assert.Equal(ShaderGraphic.White.Path, quad.Texture);
        Assert.Equal(1080f, quad.Quad.Bounds.Width, 1);
    }
}
