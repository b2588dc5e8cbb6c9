/*
 * Checks tween timing, completion, killing and targets by stepping a simulated frame clock. A test
 * makes its objects, starts tweens on them, moves time on with Driver.Step (a number of frames) or
 * Driver.Advance (seconds), then compares positions, scales, text or the records left by
 * callbacks. Tweens run without a call to start them unless they are paused, and the values change
 * as the driver steps. Many expected numbers rest on a default frame of 0.02 s, so changing that
 * length breaks them; some tests set Driver.FrameTime first to get rounder steps.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Tests.UI;
using Engine.Tweens;
using Engine.UI;

namespace Engine.Tests.Tweens;

public class TweenTests : UiTestBase
{
    [Fact]
    public void The_start_value_is_read_at_the_first_update_not_when_the_tween_is_made()
    {
        var node = new SceneObject("centre").Transform;
        var tween = node.ScaleTo(1f, 0.5f).SetEase(Ease.Linear);

        // The open animation is built first and the scale set to zero afterwards, in the same frame.
        node.LocalScale = Vector3.Zero;
        // One 0.02 s frame of a linear 0.5 s tween is 0.02 / 0.5 = 0.04 of the way from 0 to 1.
        // Had the start been read when the tween was made, StartValue would not be the zero set
        // afterwards.
        Driver.Step();
        Assert.Equal(Vector3.Zero, tween.StartValue);
        Assert.Equal(0.04f, node.LocalScale.X, 4);
        Driver.Advance(0.5f);
        Assert.Equal(Vector3.One, node.LocalScale);
    }

    [Fact]
    public void Completion_fires_exactly_once_even_when_completed_or_killed_again_afterwards()
    {
        var node = new SceneObject("n").Transform;
        var done = 0;
        var tween = node.LocalMoveYTo(300f, 0.1f).OnComplete(() => done++).OnComplete(() => done += 10);
        Driver.Advance(0.5f);
        tween.Complete();
        tween.Kill(complete: true);
        // Both callbacks are kept and run once, giving 1 + 10 = 11. A second firing would give 22,
        // and a later OnComplete that replaced the earlier one would give 10.
        Assert.Equal(11, done);
        Assert.Equal(300f, node.LocalPosition.Y);
        Assert.False(tween.IsActive);

        var other = node.LocalMoveXTo(5f, 1f).OnComplete(() => done++);
        other.Complete();
        Driver.Step(3);
        // Only three frames of the 1 s move have passed, so reaching 5 is the work of Complete,
        // and the frames after it must not run the callback again.
        Assert.Equal(12, done);
        Assert.Equal(5f, node.LocalPosition.X);
    }

    [Fact]
    public void Kill_by_handle_or_by_target_stops_without_completion()
    {
        var a = new SceneObject("a").Transform;
        var b = new SceneObject("b");
        var rect = b.AddComponent<RectTransform>();
        var done = new List<string>();
        var byHandle = a.ScaleTo(2f, 1f).OnComplete(() => done.Add("handle"));
        rect.AnchorPosTo(new Vector2(0f, 100f), 1f).OnComplete(() => done.Add("anchored"));
        b.Transform.LocalMoveXTo(10f, 1f).OnComplete(() => done.Add("local"));
        Driver.Step(5);
        byHandle.Kill();
        var scaleAtKill = a.LocalScale;
        // The count is 2 because the tween started through b.Transform is found under the
        // RectTransform as well: both belong to one target. Line order matters here, as the scale
        // tween on the other object was already killed by its handle.
        Assert.Equal(2, Tweening.Kill(rect));
        Driver.Advance(2f);
        Assert.Empty(done);
        Assert.Equal(scaleAtKill, a.LocalScale);
        Assert.False(Tweening.IsTweening(b.Transform));
    }

    [Fact]
    public void Tweens_run_on_inactive_targets_and_stop_silently_when_the_target_is_destroyed()
    {
        var hidden = new SceneObject("hidden");
        hidden.SetActive(false);
        var hiddenDone = false;
        hidden.Transform.ScaleTo(0f, 0.1f).OnComplete(() => hiddenDone = true);

        var hero = new SceneObject("hero");
        var heroDone = false;
        var walk = hero.Transform.MoveTo(new Vector3(1f, 0f, 0f), 0.1f).OnComplete(() => heroDone = true);
        Driver.Advance(0.05f);
        hero.Destroy();
        // The capture opens after Destroy, so it holds only what the following frames log. A tween
        // that still touched the destroyed hero and reported it would leave an entry and fail the
        // test.
        using var capture = Engine.Diagnostics.Log.Capture();
        Driver.Advance(0.2f);
        Assert.True(hiddenDone);
        Assert.Equal(Vector3.Zero, hidden.Transform.LocalScale);
        Assert.False(heroDone);
        Assert.True(walk.IsKilled);
        Assert.Empty(capture.Entries);
    }

    [Fact]
    public void Sequences_append_join_and_prepend_and_each_step_reads_its_start_when_reached()
    {
        var star = new SceneObject("star").Transform;
        star.LocalScale = Vector3.Zero;
        var other = new SceneObject("other").Transform;
        var marks = new List<string>();
        // Paused before any step is added, so the Advance(1f) below, longer than the whole
        // sequence, must leave the star at zero.
        var seq = Tweening.Sequence().Paused();
        seq.Append(star.ScaleTo(1.2f, 0.2f).SetEase(Ease.Linear).OnComplete(() => marks.Add("up")));
        // Join starts together with the step appended just before it, so this 0.1 s move runs
        // inside the 0.2 s scale and adds nothing to the length.
        seq.Join(other.LocalMoveXTo(1f, 0.1f).OnComplete(() => marks.Add("joined")));
        seq.Append(star.ScaleTo(1f, 0.15f).SetEase(Ease.Linear).OnComplete(() => marks.Add("down")));
        seq.PrependInterval(0.5f);
        seq.AppendCallback(() => marks.Add("callback"));
        seq.OnComplete(() => marks.Add("done"));
        // 0.5 prepended + 0.2 for the first scale + 0.15 for the second = 0.85. The prepended wait
        // shifts the steps already added.
        Assert.Equal(0.85f, seq.Duration, 4);

        Driver.Advance(1f);
        Assert.Equal(Vector3.Zero, star.LocalScale);
        seq.Play();
        // This uses up exactly the prepended wait, so the star has not begun to grow.
        Driver.Advance(0.5f);
        Assert.Equal(0f, star.LocalScale.X, 3);
        Driver.Advance(0.2f);
        // The joined move ends at 0.6 s and the scale at 0.7 s, hence the order of the marks.
        Assert.Equal(["joined", "up"], marks);
        Assert.Equal(1.2f, star.LocalScale.X, 3);
        // Takes the time to 0.86 s, just past the end at 0.85. The callback sits after the last
        // scale, and the sequence's own completion comes after its steps.
        Driver.Advance(0.16f);
        Assert.Equal(["joined", "up", "down", "callback", "done"], marks);
        Assert.Equal(1f, star.LocalScale.X, 3);
    }

    [Fact]
    public void A_sequence_stops_silently_when_a_target_in_it_is_destroyed()
    {
        var panel = new SceneObject("panel");
        var done = false;
        var seq = Tweening.Sequence().Append(panel.Transform.ScaleTo(0f, 0.2f)).OnComplete(() => done = true);
        Driver.Advance(0.1f);
        // Destroyed halfway through the 0.2 s scale. The later 0.3 s would have finished the
        // sequence, so done staying false shows that it was killed and not completed.
        panel.DestroyNow();
        Driver.Advance(0.3f);
        Assert.False(done);
        Assert.True(seq.IsKilled);
    }

    /// <summary>
    /// At t = 0.5 OutQuad is 1 - 0.5² = 0.75. OutBack is 1 - 2.70158 / 8 + 1.70158 / 4 = 1.0876975,
    /// and InBack is its mirror, 1 - 1.0876975. The back curves leave the range 0 to 1, so their
    /// results must not be clamped.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.OutBounce, 1f, 1f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.OutCubic, 0f, 0f)]
    public void Easings_follow_the_usual_curves(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);

    [Fact]
    public void The_default_ease_is_out_quad_and_time_comes_from_frames()
    {
        var node = new SceneObject("n").Transform;
        var tween = node.LocalMoveXTo(100f, 1f);
        Assert.Equal(Ease.OutQuad, tween.Ease);
        Driver.FrameTime = 0.1f;
        // Five frames of 0.1 s are half the duration, where OutQuad gives 0.75 and so 75 of 100.
        Driver.Step(5);
        Assert.Equal(75f, node.LocalPosition.X, 2);
    }

    [Fact]
    public void A_path_runs_through_its_points_at_constant_speed_from_the_start_position()
    {
        var node = new SceneObject("n").Transform;
        node.Position = new Vector3(0f, 0f, 0f);
        // The start position counts as the first point, so the path is 3 + 1 = 4 units long and
        // 0.4 s makes 1 unit per 0.1 s frame. No ease is set, yet the speed is even: with OutQuad
        // the first frame would reach 1.75.
        var tween = node.PathTo([new Vector3(3f, 0f, 0f), new Vector3(3f, 1f, 0f)], 0.4f);
        Driver.FrameTime = 0.1f;
        Driver.Step();
        Assert.Equal(new Vector3(1f, 0f, 0f), node.Position);
        Driver.Step(2);
        Assert.Equal(new Vector3(3f, 0f, 0f), node.Position);
        Driver.Step();
        Assert.Equal(new Vector3(3f, 1f, 0f), node.Position);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void Typing_reveals_left_to_right_over_the_old_text_keeps_tags_whole_and_writes_only_changes()
    {
        var writes = new List<string>();
        var text = "abcdef";
        var tween = Tweening.ToText(() => text, v => { writes.Add(v); text = v; }, "<color=#ff0000>XY</color>Z", 0.3f);
        Driver.FrameTime = 0.05f;
        Driver.Step(7);
        // With each new glyph the visible length goes one step from the old 6 to the new 3: X +
        // bcde, XY + cd, XYZ. The colour tag is closed even when only X is shown, so no half tag
        // reaches the setter. Seven frames give three writes, because frames that change nothing
        // write nothing.
        Assert.Equal(["<color=#ff0000>X</color>bcde", "<color=#ff0000>XY</color>cd", "<color=#ff0000>XY</color>Z"], writes);
        Assert.Equal(writes.Count, writes.Distinct().Count());
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void Typing_on_a_label_and_fading_a_graphic_use_the_component_as_target()
    {
        var o = new SceneObject("label");
        var label = o.AddComponent<TextLabel>();
        label.TypeText("第一层", 0.3f);
        var image = o.AddComponent<Image>();
        image.FadeTo(0f, 0.3f).SetEase(Ease.Linear);
        Driver.FrameTime = 0.05f;
        Driver.Advance(0.15f);
        Assert.Equal("第一", label.Text[..2]);
        Assert.Equal(0.5f, image.Color.A, 2);
        // Only the typing is counted, though the fade runs on the same object, because each tween
        // is filed under its own component. The fade therefore goes on to zero below.
        Assert.Equal(1, Tweening.Kill(label));
        Driver.Advance(1f);
        Assert.Equal(0f, image.Color.A);
        Assert.Equal(Color.White with { A = 0f }, image.Color);
    }

    /// <summary>
    /// Starts its tween from inside a frame's update, and only once, since ??= keeps the first one.
    /// </summary>
    private sealed class MovesOnItsFirstUpdate : Component
    {
        public Tween? Tween;

        protected override void Update(float deltaTime) => Tween ??= Transform.LocalMoveXTo(100f, 0.1f).SetEase(Ease.Linear);
    }

    [Fact]
    public void A_tween_made_during_a_frame_counts_its_time_from_the_next_frame()
    {
        var maker = new SceneObject("maker").AddComponent<MovesOnItsFirstUpdate>();
        Driver.Step();
        Assert.Equal(0f, maker.Transform.LocalPosition.X);

        // The move lasts 0.1 s, five frames of 0.02 s. Four more frames make 0.08 s, so it is
        // unfinished; if the frame that made it had counted, it would be complete here.
        Driver.Step(4);
        Assert.False(maker.Tween!.IsComplete);
        Driver.Step();
        Assert.True(maker.Tween.IsComplete);
    }

    [Fact]
    public void A_tween_made_in_a_completion_starts_on_the_next_frame()
    {
        var monster = new SceneObject("m").Transform;
        monster.ScaleTo(1.2f, 0.1f).OnComplete(() => monster.ScaleTo(1f, 0.05f));
        // Five frames finish the first scale, and the tween made in its completion must not move
        // yet, so 1.2 still stands. The 0.06 s after that covers its 0.05 s.
        Driver.Advance(0.1f);
        Assert.Equal(1.2f, monster.LocalScale.X, 3);
        Driver.Advance(0.06f);
        Assert.Equal(1f, monster.LocalScale.X, 3);
    }
}
