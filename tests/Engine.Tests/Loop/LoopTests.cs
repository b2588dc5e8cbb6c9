/*
 * Checks the engine's frame loop and its seeded random generator. The loop tests drive a
 * HeadlessDriver by hand, so time moves only when Step is called, and read the outcome from the
 * host's clock, a Probe component or values captured in a closure. The generator test needs no
 * driver.
 */
using System.Collections;
using Engine.Randomness;
using Engine.Scenes;
using Engine.Testing;
using Engine.Tests.Scenes;

namespace Engine.Tests.Loop;

public class LoopTests
{
    /// <summary>
    /// The rows imply a fixed step of 0.02 s: 20 frames of 0.05 s make 1 s and so 50 steps, while
    /// 10 frames of 0.016 s make 0.16 s and so 8.
    /// </summary>
    [Theory]
    [InlineData(0.02f, 50, 50)]
    [InlineData(0.05f, 20, 50)]
    [InlineData(0.01f, 100, 50)]
    [InlineData(0.016f, 10, 8)]
    public void Fixed_steps_follow_the_accumulator(float frame, int frames, int expectedSteps)
    {
        var driver = new HeadlessDriver(frame);
        var probe = new SceneObject("p").AddComponent<Probe>();
        driver.Step(frames);
        Assert.Equal(expectedSteps, driver.Host.Clock.FixedStepCount);
        Assert.Equal(expectedSteps, probe.FixedSteps);
    }

    [Fact]
    public void Main_thread_work_posted_from_another_thread_runs_on_the_next_frame()
    {
        var driver = new HeadlessDriver();
        var ran = 0;
        var thread = new Thread(() => driver.Host.MainThread.Post(() => ran++));
        thread.Start();
        // Join ensures the work is queued before the count is read, so a count of 0 shows that
        // Post did not run it on the posting thread.
        thread.Join();
        Assert.Equal(0, ran);
        driver.Step();
        Assert.Equal(1, ran);
    }

    [Fact]
    public void Routines_wait_frames_and_seconds_and_stop_with_their_owner()
    {
        var driver = new HeadlessDriver();
        var owner = new SceneObject("o").AddComponent<Probe>();
        var marks = new List<double>();
        IEnumerator Body()
        {
            marks.Add(driver.Host.Clock.Time);
            yield return null;
            marks.Add(driver.Host.Clock.Time);
            yield return new WaitSeconds(0.1f);
            marks.Add(driver.Host.Clock.Time);
            yield return new WaitSeconds(1f);
            marks.Add(-1);
        }

        owner.StartRoutine(Body());
        driver.Step(8);
        owner.SceneObject.Destroy();
        // Sixty frames of 0.02 s outlast the 1 s wait, so a routine that outlived its owner would
        // add a fourth mark.
        driver.Step(60);
        Assert.Equal(3, marks.Count);
        Assert.Equal(0.0, marks[0], 3);
        Assert.Equal(0.02, marks[1], 3);
        Assert.True(marks[2] >= 0.12 - 1e-6, $"resumed at {marks[2]}");
    }

    [Fact]
    public void The_generator_replays_its_pinned_first_draws()
    {
        var rng = new Rng(12345);
        uint[] first = [rng.NextUInt(), rng.NextUInt(), rng.NextUInt(), rng.NextUInt()];
        Assert.Equal(PinnedDraws, first);

        var bounded = new Rng(7);
        for (var i = 0; i < 1000; i++)
        {
            // The upper bound is exclusive, so 3 and 8 give 3 to 7; equal bounds, as tested after
            // the loop, return that bound.
            var v = bounded.Next(3, 8);
            Assert.InRange(v, 3, 7);
            var f = bounded.Range(-1f, 1f);
            Assert.InRange(f, -1f, 1f);
        }

        Assert.Equal(5, bounded.Next(5, 5));
        var a = new Rng(99);
        var b = new Rng(99);
        Assert.Equal(a.Next(0, 1000), b.Next(0, 1000));
    }

    private static readonly uint[] PinnedDraws = [2314518269u, 2498321016u, 2055377852u, 4042509560u];
}
