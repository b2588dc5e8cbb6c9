/*
 * Checks how a UI figure plays skeleton clips, when it reports the end of one, and what it does
 * when a clip or the skeleton is missing. Figure builds an object around made-up skeleton data,
 * InitSpine connects it, and PlayAnim starts a clip with a loop value and an optional callback.
 * The driver then steps past the clip's end, and the tests read the callback count and the current
 * clip.
 */
using Engine.Diagnostics;
using Engine.Scenes;
using Engine.Skeletons;
using Engine.Testing;
using Game.Core;
using Game.Tests.Core;
using Game.UI;

namespace Game.Tests.UI;

public sealed class UISpineEntityTests : CoreTestBase
{
    private int finished;

    /// <summary>
    /// Both clips last 0.1 s so a few steps finish them. There is no Attack clip on purpose: one
    /// test asks for it to reach the failure path.
    /// </summary>
    private static SkeletonData Data() => new(
        "figure",
        [new SkeletonPart { Name = "root" }],
        [new SkeletonClip { Name = "Idle", Duration = 0.1f }, new SkeletonClip { Name = "Hit", Duration = 0.1f }]);

    private static UISpineEntity Figure(bool onChild = false)
    {
        var root = new SceneObject("Figure");
        var holder = root;
        // With onChild the skeleton sits one level below the entity, so InitSpine has to search
        // the children as well.
        if (onChild)
        {
            holder = new SceneObject("Skeleton");
            holder.Transform.SetParent(root.Transform, false);
        }

        holder.AddComponent<CanvasSkeleton>().Data = Data();
        return root.AddComponent<UISpineEntity>();
    }

    private void Finish() => finished++;

    [Fact]
    public void A_keep_idle_skeleton_plays_a_looped_ask_once_calls_back_once_and_loops_Idle_after()
    {
        var figure = Figure(onChild: true);
        figure.InitSpine(true);
        Assert.Equal("Idle", figure.SpineAnimation!.AnimationState.Current?.Animation.Name);

        figure.PlayAnim(GlobalEnum.AniState.Hit, 1, Finish);
        // Loop value 1 would normally loop, but a figure initialised to keep idle plays Hit once
        // and then falls back to Idle.
        Assert.Equal(("Hit", false), (figure.SpineAnimation.AnimationState.Current!.Animation.Name, figure.SpineAnimation.AnimationState.Current.Loop));
        Driver.Step(20);

        Assert.Equal(1, finished);
        Assert.Equal(("Idle", true), (figure.SpineAnimation.AnimationState.Current!.Animation.Name, figure.SpineAnimation.AnimationState.Current.Loop));
    }

    [Theory]
    [InlineData(1, 0, true)]
    [InlineData(0, 1, false)]
    [InlineData(-1, 1, false)]
    public void Without_keep_idle_a_loop_never_calls_back_and_a_one_shot_calls_back_once(int loop, int calls, bool looping)
    {
        // With keep idle off, 1 loops, while 0 and -1 play once. After a single play Hit stays the
        // current clip instead of giving way to Idle.
        var figure = Figure();
        figure.InitSpine(false);

        figure.PlayAnim(GlobalEnum.AniState.Hit, loop, Finish);
        Driver.Step(30);

        Assert.Equal(calls, finished);
        Assert.Equal(("Hit", looping), (figure.SpineAnimation!.AnimationState.Current!.Animation.Name, figure.SpineAnimation.AnimationState.Current.Loop));
    }

    [Fact]
    public void An_interrupted_one_shot_and_a_missing_animation_never_call_back()
    {
        Faults.Expect("spine 动画异常:Animation not found: Attack (skeleton figure) (Parameter 'name')");
        using var log = Log.Capture();
        var figure = Figure();
        figure.InitSpine(false);

        figure.PlayAnim(GlobalEnum.AniState.Hit, 0, Finish);
        Driver.Step(2);
        // Two steps are too short to finish Hit, so Idle cuts it off and its callback is dropped.
        // The failed Attack that follows leaves Idle running.
        figure.PlayAnim(GlobalEnum.AniState.Idle, 1, null);
        figure.PlayAnim(GlobalEnum.AniState.Attack, 0, Finish);
        Driver.Step(20);

        Assert.Equal(0, finished);
        Assert.Equal("Idle", figure.SpineAnimation!.AnimationState.Current?.Animation.Name);
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Message.StartsWith("spine 动画异常:", StringComparison.Ordinal));
    }

    [Fact]
    public void An_object_without_a_canvas_skeleton_fails_to_initialise_and_plays_nothing()
    {
        var figure = new SceneObject("Empty").AddComponent<UISpineEntity>();

        var failure = Assert.Throws<InvalidOperationException>(() => figure.InitSpine(true));
        // After the failed initialisation this call must neither throw nor ever run the callback.
        figure.PlayAnim(GlobalEnum.AniState.Hit, 0, Finish);
        Driver.Step(10);

        Assert.Equal(" CanvasSkeleton 初始化失败", failure.Message);
        Assert.Equal(0, finished);
    }
}
