/*
 * Checks scene changes through SceneMgr, which either replaces the scene at once or loads it over
 * many frames while reporting progress to ProgressValueNotify. The second argument of
 * LoadSceneAsync decides who finishes the load: with true the scene comes in by itself, with false
 * it waits for ComeInScene. The tests step the engine by hand and collect the reported values.
 */
using Engine.Diagnostics;
using Engine.Scenes;
using Engine.Testing;
using Game.Core;

namespace Game.Tests.Core;

public sealed class SceneMgrTests : CoreTestBase
{
    private readonly List<int> values = [];

    public SceneMgrTests()
    {
        Driver.Host.Scenes.Register("Main", scene => new SceneObject("MainRoot"));
        new SceneObject("LoginRoot");
    }

    private bool InMain => Driver.Host.Scenes.ActiveScene.Name == "Main";

    [Fact]
    public void A_fast_load_climbs_one_value_per_wait_from_0_to_100_then_repeats_100_until_let_in()
    {
        var mgr = SceneMgr.Instance!;
        mgr.ProgressValueNotify += values.Add;

        // The first value, 0, is reported inside the call itself, before any frame has passed.
        mgr.LoadSceneAsync("Main", false);
        Assert.Equal([0], values);

        // The steps cover the 101 values from 0 to 100 and leave enough over to show that 100 is
        // then repeated while the scene waits.
        Driver.Step(200);
        Assert.False(InMain);
        Assert.Equal(Enumerable.Range(0, 101), values.Take(101));
        Assert.True(values.Count > 150);
        Assert.All(values.Skip(101), v => Assert.Equal(100, v));

        mgr.ComeInScene();
        Driver.Step(2);
        Assert.True(InMain);
        // The manager outlives the scene it replaced, and the steps below show that it stops
        // reporting once the new scene is in.
        Assert.Same(mgr, SceneMgr.Instance);
        var count = values.Count;
        Driver.Step(5);
        Assert.Equal(count, values.Count);
    }

    [Fact]
    public void An_active_load_comes_in_by_itself_once_the_bar_has_caught_up_at_95()
    {
        var mgr = SceneMgr.Instance!;
        mgr.ProgressValueNotify += values.Add;

        mgr.LoadSceneAsync("Main", true);

        Assert.True(Driver.RunUntil(() => InMain, 5f));
        // Distinct drops repeated values, so this asks only that no step between 0 and 100 is
        // skipped.
        Assert.Equal(Enumerable.Range(0, 101), values.Distinct());
    }

    [Fact]
    public void A_listener_may_let_the_scene_in_from_inside_a_notification()
    {
        var mgr = SceneMgr.Instance!;
        mgr.ProgressValueNotify += v =>
        {
            values.Add(v);
            // The condition can hold for several notifications, so ComeInScene may be called again
            // for a load that was already let in.
            if (v >= 95)
            {
                mgr.ComeInScene();
            }
        };

        mgr.LoadSceneAsync("Main", false);

        Assert.True(Driver.RunUntil(() => InMain, 5f));
        Assert.Contains(95, values);
    }

    [Fact]
    public void An_unknown_scene_or_a_second_load_is_refused_with_a_message()
    {
        Faults.Expect("场景不存在：Nowhere");
        using var cap = Log.Capture();
        var mgr = SceneMgr.Instance!;

        mgr.LoadSceneAsync("Nowhere", true);
        // Nothing is loading after the refusal, so this call must have no effect, and the next
        // load must still be accepted.
        mgr.ComeInScene();
        mgr.LoadSceneAsync("Main", false);
        mgr.LoadSceneAsync("Main", true);

        Assert.True(cap.Contains("场景不存在：Nowhere"));
        Assert.True(cap.Contains("场景正在加载中，忽略：Main"));
    }

    [Fact]
    public void LoadScene_replaces_the_scene_at_once()
    {
        // No frame is stepped before the check, so the change has to be complete when LoadScene
        // returns.
        SceneMgr.Instance!.LoadScene("Main");
        Assert.True(InMain);
    }
}
