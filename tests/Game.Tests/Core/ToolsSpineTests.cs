/*
 * Checks how Tools.PlayUiSpineAnim drives a canvas skeleton: which clip becomes current, whether
 * it loops, and how often the callback runs. The constructor builds a skeleton with two short
 * clips; the tests play clips on it, step the driver to let time pass, then read the counter that
 * Completed raises.
 */
using Engine.Diagnostics;
using Engine.Scenes;
using Engine.Skeletons;
using Engine.Testing;
using Game.Core;

namespace Game.Tests.Core;

public sealed class ToolsSpineTests : CoreTestBase
{
    private readonly CanvasSkeleton skeleton;
    private int completions;

    public ToolsSpineTests()
    {
        skeleton = new SceneObject("Hand").AddComponent<CanvasSkeleton>();
        // There is no Attack clip here, and the missing-animation test depends on that.
        skeleton.Data = new SkeletonData(
            "hand",
            [new SkeletonPart { Name = "root" }],
            [new SkeletonClip { Name = "Idle", Duration = 0.1f }, new SkeletonClip { Name = "Click", Duration = 0.1f }]);
    }

    private void Completed() => completions++;

    [Fact]
    public void A_looping_animation_notifies_every_cycle_and_lets_taps_through()
    {
        // The third argument selects looping: 1 repeats the clip, 0 plays it once.
        Tools.PlayUiSpineAnim(skeleton, GlobalEnum.AniState.Click, 1, Completed);

        Assert.False(skeleton.RaycastTarget);
        Assert.Equal("Click", skeleton.AnimationState.Current?.Animation.Name);
        Assert.True(skeleton.AnimationState.Current!.Loop);
        // Sixteen steps cover three 0.1 s cycles but not a fourth.
        Driver.Step(16);
        Assert.Equal(3, completions);
    }

    [Fact]
    public void A_one_shot_notifies_once_and_a_new_animation_replaces_it()
    {
        Tools.PlayUiSpineAnim(skeleton, GlobalEnum.AniState.Click, 0, Completed);
        Driver.Step(20);
        Assert.Equal(1, completions);

        Tools.PlayUiSpineAnim(skeleton, GlobalEnum.AniState.Idle, 0, null);
        Assert.Equal("Idle", skeleton.AnimationState.Current?.Animation.Name);
    }

    [Fact]
    public void A_missing_skeleton_or_animation_plays_nothing()
    {
        Faults.Expect("骨骼动画不存在：Attack (hand)");
        using var cap = Log.Capture();
        Tools.PlayUiSpineAnim(null, GlobalEnum.AniState.Idle, 1, Completed);
        Tools.PlayUiSpineAnim(skeleton, GlobalEnum.AniState.Attack, 1, Completed);
        // Stepping gives a wrongly started clip time to finish and raise the counter.
        Driver.Step(10);

        Assert.Equal(0, completions);
        Assert.True(cap.ContainsFragment("骨骼动画不存在：Attack", LogLevel.Error));
    }
}
