/*
 * Pins down the order in which components are created, enabled, started, updated, disabled and
 * destroyed. Probes write their steps to one journal shared by the test, so comparing the whole
 * list checks order across objects as well as what happened. Time moves only through the driver's
 * Step, which lets a test look at the state between two frames. A private component that throws on
 * each update covers failing steps and lookup by type.
 */
using Engine.Diagnostics;
using Engine.Scenes;
using Engine.Testing;

namespace Engine.Tests.Scenes;

public class LifecycleTests
{
    private readonly HeadlessDriver driver = new();
    private readonly List<string> journal = [];

    /// <summary>
    /// The journal and tag are set before AddComponent, because Awake and OnEnable can run inside
    /// that call and would otherwise write elsewhere.
    /// </summary>
    private Probe Add(SceneObject node, string tag)
    {
        var probe = new Probe { Journal = journal, Tag = tag };
        return node.AddComponent(probe);
    }

    [Fact]
    public void Creation_runs_inside_AddComponent_and_every_creation_precedes_any_start()
    {
        var a = new SceneObject("a");
        Add(a, "a");
        Assert.Equal(["a.Awake", "a.OnEnable"], journal);
        var b = new SceneObject("b");
        Add(b, "b");
        // Nothing has started until this step. It then starts both in creation order, after both
        // have been created.
        driver.Step();
        Assert.Equal(["a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable", "a.Start", "b.Start"], journal);
    }

    [Fact]
    public void Inactive_objects_wake_on_first_activation_and_enable_follows_the_hierarchy()
    {
        var parent = new SceneObject("p");
        var child = new SceneObject("c");
        child.Transform.SetParent(parent.Transform);
        // Switched off before the probe is added, so AddComponent cannot wake it although the
        // child itself was never deactivated.
        parent.SetActive(false);
        var probe = Add(child, "c");
        Assert.Empty(journal);
        driver.Step();
        Assert.Empty(journal);

        parent.SetActive(true);
        Assert.Equal(["c.Awake", "c.OnEnable"], journal);
        // Disabled again before any frame has passed, so Start is still owed. It must wait for the
        // next frame in which the object is active, and the second activation brings OnEnable but
        // no second Awake.
        parent.SetActive(false);
        Assert.Equal("c.OnDisable", journal[^1]);
        driver.Step();
        Assert.DoesNotContain("c.Start", journal);
        parent.SetActive(true);
        driver.Step();
        Assert.Equal(["c.Awake", "c.OnEnable", "c.OnDisable", "c.OnEnable", "c.Start"], journal);
        // Of the three steps only the last found the parent active, hence one update.
        Assert.Equal(1, probe.Updates);
    }

    [Fact]
    public void Start_runs_once_before_the_first_update_and_disabled_components_do_not_update()
    {
        var node = new SceneObject("n");
        var probe = Add(node, "n");
        driver.Step(3);
        Assert.Single(journal, "n.Start");
        // Three steps give three updates, so the frame that runs Start also runs the first Update.
        Assert.Equal(3, probe.Updates);
        probe.Enabled = false;
        driver.Step(2);
        Assert.Equal(3, probe.Updates);
        Assert.Equal("n.OnDisable", journal[^1]);
    }

    [Fact]
    public void A_destroyed_object_is_absent_and_never_called_again()
    {
        var parent = new SceneObject("p");
        var child = new SceneObject("c");
        child.Transform.SetParent(parent.Transform);
        var probe = Add(child, "c");
        driver.Step();
        parent.Destroy();
        // Destroy only marks the object; it and its child go during the next step, with OnDisable
        // before OnDestroy.
        Assert.True(probe.IsAlive(), "destroy waits for the end of the frame");
        driver.Step();
        Assert.False(probe.IsAlive());
        Assert.False(child.IsAlive());
        Assert.Equal(["c.Awake", "c.OnEnable", "c.Start", "c.OnDisable", "c.OnDestroy"], journal);
        var updates = probe.Updates;
        driver.Step(3);
        Assert.Equal(updates, probe.Updates);
        // Even a search that includes inactive objects finds nothing on a destroyed parent.
        Assert.Null(parent.GetComponentInChildren<Probe>(includeInactive: true));
        Assert.Empty(driver.Host.Scenes.ActiveScene.Roots);
    }

    [Fact]
    public void Destroy_now_runs_the_destroy_step_at_once_and_removes_a_component()
    {
        var node = new SceneObject("n");
        var probe = Add(node, "n");
        probe.DestroyNow();
        // No frame is stepped in this test, so the entry can only come from inside DestroyNow.
        // Only the component goes; its node stays alive.
        Assert.Equal("n.OnDestroy", journal[^1]);
        Assert.Null(node.GetComponent<Probe>());
        Assert.True(node.IsAlive());
    }

    [Fact]
    public void A_failing_step_is_logged_and_the_frame_goes_on()
    {
        Faults.Expect("InvalidOperationException: boom");
        using var log = Log.Capture();
        var bad = new SceneObject("bad").AddComponent<Thrower>();
        // Added after the thrower, so its two updates show that an exception in one component does
        // not cost the others their frame. The thrower is not destroyed for failing either.
        var good = Add(new SceneObject("good"), "g");
        driver.Step(2);
        Assert.Equal(2, good.Updates);
        Assert.True(log.ContainsFragment("Update of Thrower on bad", LogLevel.Error));
        Assert.True(bad.IsAlive());
    }

    [Fact]
    public void First_active_component_skips_inactive_objects_and_finds_survivors()
    {
        var hidden = new SceneObject("hidden");
        hidden.AddComponent<Thrower>();
        hidden.SetActive(false);
        Assert.Null(driver.Host.Scenes.FindFirstActive<Thrower>());
        var kept = new SceneObject("kept");
        var wanted = kept.AddComponent<Thrower>();
        // Survivors must still be found by the search once they have been marked to outlive the
        // scene. No frame is stepped here, so Thrower never gets to throw.
        driver.Host.Scenes.KeepAcrossScenes(kept);
        Assert.Same(wanted, driver.Host.Scenes.FindFirstActive<Thrower>());
    }

    private sealed class Thrower : Engine.Scenes.Component
    {
        protected override void Update(float deltaTime) => throw new InvalidOperationException("boom");
    }
}
