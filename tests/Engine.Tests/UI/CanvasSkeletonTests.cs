/*
 * Checks that a skeleton placed on a canvas takes its turn between the images around it, reports
 * the end of its animation and blocks clicks only while it is a raycast target. One scene serves
 * all three checks in order: it is rendered into a recorder, then time is advanced, then the same
 * point is tapped twice.
 */
using Engine.Scenes;
using Engine.Tests.Skeletons;
using Engine.Skeletons;
using Engine.UI;

namespace Engine.Tests.UI;

public class CanvasSkeletonTests : UiTestBase
{
    [Fact]
    public void A_canvas_skeleton_draws_in_hierarchy_order_plays_and_can_let_the_pointer_through()
    {
        var canvas = MakeCanvas("c");
        var below = Box("below", canvas, 540, 960, 400, 400);
        var clicks = new List<string>();
        below.SceneObject.AddComponent<ClickLog>().Journal = clicks;
        var holder = new SceneObject("spine");
        // Parented after "below" and before "above", which decides both the drawing order and what
        // a tap meets first.
        holder.Transform.SetParent(canvas.Transform, keepWorld: false);
        var skeleton = holder.AddComponent<CanvasSkeleton>();
        skeleton.Data = TestSkeletons.Data();
        skeleton.RectTransform.SizeDelta = new System.Numerics.Vector2(400f, 400f);
        Box("above", canvas, 100, 100, 10, 10);
        var completions = 0;
        skeleton.AnimationState.SetAnimation(0, "Hit", false).Complete += _ => completions++;

        var recorder = new RecordingRenderer();
        Driver.Host.Render(recorder);

        // The image below, the skeleton's two boxes (100 canvas units a skeleton unit), then the later image.
        Assert.Equal(["fill 340,760,400,400", "fill 490,860,100,100", "fill 580,880,20,60", "fill 95,95,10,10"], recorder.Calls);

        Driver.Advance(0.4f);
        Assert.Equal(1, completions);

        // The point lies inside both the skeleton and the image under it. The skeleton is in front
        // and takes the first tap; with RaycastTarget off the second reaches the ClickLog.
        Tap(540, 900);
        Assert.Empty(clicks);
        skeleton.RaycastTarget = false;
        Tap(540, 900);
        Assert.Single(clicks);
    }
}
