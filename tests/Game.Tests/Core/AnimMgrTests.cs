/*
 * Drives AnimMgr through the headless host and reads back which sprite a renderer or image shows
 * after each update. A test starts an animation with PlayAnim, steps the Driver, usually through
 * Run, and compares the sprite names, which carry the frame's index. The expected lists depend on
 * the step of 0.02 s: at speed 50 a frame lasts exactly one step, and the first update still shows
 * frame 0. xUnit makes a new instance for each test, so the renderer and the finish counter start
 * afresh.
 */
using Engine.Testing;
using System.Numerics;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Game.Core;

namespace Game.Tests.Core;

public sealed class AnimMgrTests : CoreTestBase
{
    private static readonly Texture Sheet = new("sheet.png", 64, 16);
    private readonly SpriteRenderer renderer;
    private readonly AnimMgr anims;
    private int finished;

    public AnimMgrTests()
    {
        // The base constructor has already made the fresh host, so both the scene object and the
        // manager belong to it.
        renderer = new SceneObject("Anim").AddComponent<SpriteRenderer>();
        anims = AnimMgr.Instance!;
    }

    private static Sprite[] Frames(int count, string prefix = "f") =>
        Enumerable.Range(0, count).Select(i => new Sprite(prefix + i, Sheet, new RectF(i * 16, 0, 16, 16), new Vector2(0.5f))).ToArray();

    private string? Shown => renderer.Sprite?.Name;

    private void Finished() => finished++;

    /// <summary>
    /// Records the sprite after each step, so the first entry is what the first update left on
    /// show, not what PlayAnim was given.
    /// </summary>
    private List<string?> Run(int frames)
    {
        var shown = new List<string?>();
        for (var i = 0; i < frames; i++)
        {
            Driver.Step();
            shown.Add(Shown);
        }

        return shown;
    }

    [Fact]
    public void At_half_the_update_rate_each_frame_shows_for_about_two_updates()
    {
        Driver.FrameTime = 1f / 60f;
        anims.PlayAnim(renderer, Frames(3), 30, true, false, null);

        var shown = Run(60);

        // Sixty updates of 1/60 s make one second, so speed 30 should give about 30 changes; the
        // range leaves room for rounding and for the 59 pairs that 60 samples give.
        var changes = shown.Zip(shown.Skip(1)).Count(p => p.First != p.Second);
        Assert.InRange(changes, 28, 31);
    }

    [Fact]
    public void Faster_than_the_updates_it_advances_one_frame_per_update()
    {
        anims.PlayAnim(renderer, Frames(4), 200, true, false, null);
        // A frame lasts 0.005 s, so four would fit in one step, yet only one is taken. The first
        // update already moves on to f1, and f0 returns through the loop.
        Assert.Equal(["f1", "f2", "f3", "f0"], Run(4));
    }

    [Fact]
    public void A_non_looping_animation_calls_back_once_on_the_update_that_shows_its_last_frame_and_replays()
    {
        anims.PlayAnim(renderer, Frames(4), 50, false, false, Finished);

        var shown = Run(8);
        Assert.Equal(["f0", "f1", "f2", "f3", "f3"], shown.Take(5));
        Assert.Equal(1, finished);
        Assert.True(anims.Get(renderer)!.IsFinish);

        // The finished entry is replayed with what it already holds: the new frames, speed, loop
        // flag and null callback are all ignored, as the f names and the second callback show.
        anims.PlayAnim(renderer, Frames(2, "other"), 1, true, false, null);
        Assert.Equal(["f0", "f1", "f2", "f3"], Run(4));
        // The replay has run only the four updates up to f3, so the callback came on the very
        // update that showed the last frame.
        Assert.Equal(2, finished);
    }

    [Fact]
    public void PlayAnim_on_a_running_animation_changes_nothing_unless_frames_are_replaced()
    {
        anims.PlayAnim(renderer, Frames(4), 50, true, false, null);
        Assert.Equal(["f0", "f1"], Run(2));
        // Had the speed of 1 been taken over, a frame would last 50 steps and f1 would still be
        // showing.
        anims.PlayAnim(renderer, Frames(4), 1, true, false, null);
        Assert.Equal(["f2"], Run(1));

        anims.PlayAnim(renderer, Frames(4, "g"), 1, true, true, null);
        // Replacing the frames returns to index 0 but keeps the time already built up, so the next
        // update moves straight on to g1. The speed stays at 50, not the 1 passed in.
        Assert.Equal(["g1", "g2"], Run(2));
        Assert.Equal(50, anims.Get(renderer)!.AnimSpeed);
    }

    [Fact]
    public void A_speed_of_zero_freezes_while_time_adds_up_and_a_new_speed_catches_up_one_frame_per_update()
    {
        anims.PlayAnim(renderer, Frames(8), 10, true, false, null);
        Run(1);
        anims.ChangeSpeed(renderer, 0);
        Assert.All(Run(10), s => Assert.Equal("f0", s));

        // 0.22 s has built up: one frame per update until less than a frame time is left.
        anims.ChangeSpeed(renderer, 10);
        // The first two updates each use up 0.1 s and leave 0.06 s. The next two bring that to
        // 0.10 s, which does not yet exceed a frame time, so f2 stays.
        Assert.Equal(["f1", "f2", "f2", "f2"], Run(4));
    }

    [Fact]
    public void Pause_stop_and_a_missing_target()
    {
        Faults.Expect("animDic 不包含此key值：Nobody");
        using var cap = Log.Capture();
        var other = new SceneObject("Nobody").AddComponent<SpriteRenderer>();
        anims.PauseAnim(other);
        anims.StopAnim(other);
        anims.ChangeSpeed(other, 3);
        // Three calls on an unknown target give two entries, so one of them stays silent.
        Assert.Equal(2, cap.Entries.Count(e => e.Message == "animDic 不包含此key值：Nobody"));

        anims.PlayAnim(renderer, Frames(4), 50, true, false, null);
        Assert.Equal(["f0", "f1"], Run(2));
        anims.PauseAnim(renderer);
        Assert.Equal(["f1", "f1"], Run(2));
        // Playing a paused animation resumes it where it stood: f2 follows f1 instead of a restart
        // at f0.
        anims.PlayAnim(renderer, Frames(4), 50, true, false, null);
        Assert.Equal(["f2"], Run(1));

        anims.StopAnim(renderer);
        Assert.Null(anims.Get(renderer));
        // Stopping removes the entry but leaves the last sprite on the renderer.
        Assert.Equal(["f2"], Run(1));
        // With the old entry gone, the new frames and callback are taken, unlike the replay of a
        // finished entry.
        anims.PlayAnim(renderer, Frames(2, "new"), 50, false, false, Finished);
        Assert.Equal(["new0", "new1"], Run(2));
        Assert.Equal(1, finished);
    }

    [Fact]
    public void A_finish_callback_may_stop_and_start_animations_during_the_walk()
    {
        var second = new SceneObject("Second").AddComponent<SpriteRenderer>();
        // A single frame is also the last one, so the callback runs inside the manager's first
        // update and changes the set of animations while it is being walked.
        anims.PlayAnim(renderer, Frames(1), 10, false, false, () =>
        {
            anims.StopAnim(renderer);
            anims.PlayAnim(second, Frames(2), 50, true, false, null);
        });

        Run(3);

        Assert.Null(anims.Get(renderer));
        Assert.NotNull(second.Sprite);
    }

    [Fact]
    public void Empty_frames_are_refused()
    {
        Faults.Expect("动画帧为空：Anim");
        using var cap = Log.Capture();
        anims.PlayAnim(renderer, [], 10, true, false, null);
        Assert.Null(anims.Get(renderer));
        Assert.True(cap.ContainsFragment("动画帧为空", LogLevel.Error));
    }

    [Fact]
    public void An_image_animation_shows_on_the_image_and_a_repeated_play_while_running_is_reported()
    {
        Faults.Expect("animDic 不包含此key值：Icon");
        using var cap = Log.Capture();
        var image = new SceneObject("Icon").AddComponent<Image>();
        anims.PlayAnim(image, Frames(3), 50, true, false, null);
        Driver.Step(2);
        Assert.Equal("f1", image.Sprite?.Name);

        // The repeated play is reported, yet the frames are still replaced, as g1 on the next
        // update shows.
        anims.PlayAnim(image, Frames(3, "g"), 50, true, true, null);
        Assert.True(cap.Contains("<color=#ffff00ff>还在播放中，重复播放动画：Icon</color>"));
        Driver.Step();
        Assert.Equal("g1", image.Sprite?.Name);

        anims.StopAnim(image);
        anims.PauseAnim(image);
        Assert.True(cap.Contains("animDic 不包含此key值：Icon"));
    }

    [Fact]
    public void Renderers_are_walked_before_images()
    {
        var order = new List<string>();
        var image = new SceneObject("Icon").AddComponent<Image>();
        // The image is registered first on purpose: the expected order can then only come from the
        // kind of target, not from the order of the calls.
        anims.PlayAnim(image, Frames(1), 10, false, false, () => order.Add("image"));
        anims.PlayAnim(renderer, Frames(1), 10, false, false, () => order.Add("renderer"));

        Driver.Step();

        Assert.Equal(["renderer", "image"], order);
    }
}
