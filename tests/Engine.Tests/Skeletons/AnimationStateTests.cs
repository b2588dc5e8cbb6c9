/*
 * Tests how an AnimationState plays, queues, replaces and completes animations on a track. The
 * sample skeleton's short, known durations turn each scenario into step counting. Run advances
 * time with Update, which raises the completion events, and then writes the pose with Apply.
 * Handlers count or log the events, and the assertions compare those records with the entry now on
 * the track.
 */
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Skeletons;
using Engine.Testing;

namespace Engine.Tests.Skeletons;

public class AnimationStateTests
{
    private readonly SkeletonData data = TestSkeletons.Data();
    private readonly Skeleton skeleton;
    private readonly AnimationState state;

    public AnimationStateTests()
    {
        skeleton = new Skeleton(data);
        state = new AnimationState(data);
    }

    private void Run(float seconds, float step = 0.02f)
    {
        // The margin keeps float drift in t from adding a step: 0.28 s at 0.02 s gives 14 steps,
        // not 15. A length that is no multiple of the step rounds up, so 3.01 s runs 151 steps.
        for (var t = 0f; t < seconds - 1e-4f; t += step)
        {
            state.Update(step);
            state.Apply(skeleton);
        }
    }

    [Fact]
    public void Keep_idle_plays_the_one_shot_once_then_loops_idle_with_a_completion_per_cycle()
    {
        var hits = 0;
        var idles = 0;
        var hit = state.SetAnimation(0, "Hit", false);
        hit.Complete += _ => hits++;
        var idle = state.AddAnimation(0, "Idle", true, 0f);
        idle.Complete += _ => idles++;
        hit.TrackTime = 0f;

        // 14 steps reach 0.28 s, just short of Hit's 0.3 s; the next two cross it and hand the
        // track to the queued Idle.
        Run(0.28f);
        Assert.Equal(0, hits);
        Assert.Same(hit, state.Current);

        Run(0.04f);
        Assert.Equal(1, hits);
        Assert.Same(idle, state.Current);
        Assert.Equal(1f, idle.TimeScale);

        Run(3f);
        Assert.Equal(1, hits);
        Assert.Equal(3, idles);
    }

    [Fact]
    public void A_one_shot_with_nothing_queued_completes_once_and_rests_on_its_last_frame()
    {
        var completions = 0;
        var entry = state.SetAnimation(0, "Hit", false);
        entry.Complete += _ => completions++;
        Run(2f);
        Assert.Equal(1, completions);
        Assert.Same(entry, state.Current);
        Assert.True(entry.IsComplete);
        // Blue is Hit's last colour key, still on the body long after 0.3 s.
        Assert.Equal(new Color(0, 0, 1), skeleton.Poses[0].Color);
    }

    /// <summary>
    /// In the second row a single 2.5 s update crosses the cycle ends at 1 s and 2 s and must raise
    /// both completions.
    /// </summary>
    [Theory]
    [InlineData(0.02f, 3)]
    [InlineData(2.5f, 2)]
    public void A_looping_entry_completes_at_the_end_of_every_cycle_even_in_long_frames(float step, int expected)
    {
        var completions = 0;
        state.SetAnimation(0, "Idle", true).Complete += _ => completions++;
        Run(step == 0.02f ? 3.01f : 2.5f, step);
        Assert.Equal(expected, completions);
    }

    [Fact]
    public void A_missing_name_raises_and_leaves_the_track_playing()
    {
        var completions = 0;
        var idle = state.SetAnimation(0, "Idle", true);
        idle.Complete += _ => completions++;
        Run(0.5f);
        var error = Assert.Throws<ArgumentException>(() => state.SetAnimation(0, "Jump", false));
        Assert.Contains("Jump", error.Message);
        Assert.Throws<ArgumentException>(() => state.AddAnimation(0, "Jump", false, 0f));
        Assert.Same(idle, state.Current);
        Assert.Null(idle.Next);
        // 25 steps before and 26 after make 1.02 s; one completion shows the failed calls neither
        // restarted nor stopped Idle.
        Run(0.52f);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_replaced_entry_never_completes_and_reports_the_interruption_once()
    {
        var log = new List<string>();
        var attack = state.SetAnimation(0, "Attack", false);
        attack.Complete += e => log.Add("complete " + e);
        attack.Interrupted += e => log.Add("interrupted " + e);
        var queued = state.AddAnimation(0, "Idle", true, 0f);
        queued.Interrupted += e => log.Add("interrupted " + e);
        Run(0.2f);

        // Replacing Attack also discards the Idle queued behind it, and both report an
        // interruption, the playing entry first.
        var hit = state.SetAnimation(0, "Hit", false);
        hit.Interrupted += e => log.Add("interrupted " + e);
        Run(1f);

        // A finished one-shot is not interrupted when something replaces it.
        state.SetAnimation(0, "Idle", true);
        Assert.Equal(["interrupted Attack", "interrupted Idle (loop)"], log);
        Assert.False(queued.IsOnTrack);
    }

    [Fact]
    public void Time_scale_and_delay_shift_when_entries_end_and_start()
    {
        var fast = state.SetAnimation(0, "Attack", false);
        fast.TimeScale = 2f;
        var later = state.AddAnimation(0, "Hit", false, 0.5f);
        var marks = new List<int>();
        var frame = 0;
        fast.Complete += _ => marks.Add(frame);
        later.Complete += _ => marks.Add(frame);
        // At 0.02 s a frame, 0.25 s is first passed in frame 13 (0.26 s), and 0.25 + 0.5 + 0.3 =
        // 1.05 s in frame 53 (1.06 s).
        for (frame = 1; frame <= 100; frame++)
        {
            state.Update(0.02f);
        }

        // Attack: 0.5 s at double speed ends at 0.25 s; Hit starts 0.5 s later and lasts 0.3 s.
        Assert.Equal([13, 53], marks);
    }

    [Fact]
    public void Setting_the_setup_pose_clears_what_an_earlier_animation_left()
    {
        state.SetAnimation(0, "Hit", false);
        Run(0.4f);
        Assert.Equal(new Color(0, 0, 1), skeleton.Poses[0].Color);

        state.SetAnimation(0, "Idle", true);
        // Idle has no colour keys, so applying it leaves Hit's blue on the body.
        Run(0.1f);
        Assert.Equal(new Color(0, 0, 1), skeleton.Poses[0].Color);

        // The setup pose brings back red but also resets the position, so Apply must follow to put
        // Idle's pose back.
        skeleton.SetToSetupPose();
        state.Apply(skeleton);
        Assert.Equal(new Color(1, 0, 0), skeleton.Poses[0].Color);
        Assert.NotEqual(0.5f, skeleton.Poses[0].Position.Y);
    }

    [Fact]
    public void Completion_handlers_may_set_animations_and_a_failing_one_does_not_stop_the_rest()
    {
        Faults.Expect("InvalidOperationException: boom");
        using var cap = Log.Capture();
        var after = 0;
        var hit = state.SetAnimation(0, "Hit", false);
        hit.Complete += _ => throw new InvalidOperationException("boom");
        // Runs although the handler before it threw, and replaces the track from inside Hit's
        // completion. Attack then ends near 0.8 s, within the 1 s run.
        hit.Complete += _ => state.SetAnimation(0, "Attack", false).Complete += _ => after++;
        Run(1f);
        Assert.Equal("Attack", state.Current!.Animation.Name);
        Assert.Equal(1, after);
        Assert.Contains(cap.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("boom"));
    }

    [Fact]
    public void Frames_step_through_sprites_at_their_rate()
    {
        state.SetAnimation(0, "Walk", true);
        var seen = new List<int>();
        for (var i = 0; i < 10; i++)
        {
            // One update is exactly one frame at 8 fps, and 0.125 has an exact binary form, so no
            // rounding blurs the frame edges. The first reading is frame 1 because time moves
            // before the sprite is read.
            state.Update(0.125f);
            state.Apply(skeleton);
            seen.Add(skeleton.Poses[1].Sprite);
        }

        Assert.Equal(0.5f, data.FindAnimation("Walk")!.Duration);
        Assert.Equal([1, 2, 3, 0, 1, 2, 3, 0, 1, 2], seen);
    }

    [Fact]
    public void Malformed_skeleton_files_load_as_null_with_an_error()
    {
        Faults.Expect("skeleton not found");
        using var cap = Log.Capture();
        // Parse throws for a parent or an animated part that does not exist, while Load turns a
        // missing skeleton into null and a logged error.
        Assert.Throws<FormatException>(() => SkeletonLoader.Parse("""{"parts":[{"name":"a","parent":"b"}]}""", "x"));
        Assert.Throws<FormatException>(() => SkeletonLoader.Parse("""{"parts":[],"animations":{"Idle":{"parts":{"ghost":{}}}}}""", "x"));
        Assert.Null(SkeletonLoader.Load("no-such-skeleton"));
        Assert.Contains(cap.Entries, e => e.Level == LogLevel.Error);
    }
}
