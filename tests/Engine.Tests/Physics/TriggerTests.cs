/*
 * Checks when the physics world reports that two boxes have met. Box and Armed build the two
 * sides, the driver runs the steps, and Listener components record the name of the other object
 * and the step in which the call came. A pair is reported once when its overlap begins, provided
 * that one side is a trigger and one side has a body, and again only after the contact has ended.
 * Other tests cover colliders that are switched off, boxes armed during a step, and handlers that
 * destroy or throw.
 */
using System.Numerics;
using Engine.Diagnostics;
using Engine.Physics;
using Engine.Scenes;
using Engine.Testing;

namespace Engine.Tests.Physics;

public class TriggerTests
{
    private readonly HeadlessDriver driver = new();

    private sealed class Listener : Component, ITriggerEnter2D
    {
        public List<string> Heard { get; } = [];

        /// <summary>
        /// Holds the fixed step of each call, at the same index as the name in Heard.
        /// </summary>
        public List<long> Steps { get; } = [];

        public void OnTriggerEnter2D(SceneObject other)
        {
            Heard.Add(other.Name);
            Steps.Add(EngineHost.Current.Clock.FixedStepCount);
        }
    }

    /// <summary>Arms a box in its own fixed step, as a timer task would.</summary>
    private sealed class Armer : Component
    {
        public long ArmAt { get; set; }

        public SceneObject? Target { get; set; }

        protected override void FixedUpdate(float fixedDeltaTime)
        {
            // Equality makes this fire in one step only. Target must be set by then, since it is
            // used without a null check.
            if (EngineHost.Current.Clock.FixedStepCount == ArmAt)
            {
                Target!.SetActive(true);
            }
        }
    }

    private static SceneObject Box(string name, float x, float y, float size = 1.46f, bool trigger = false, bool body = false)
    {
        var o = new SceneObject(name);
        o.Transform.Position = new Vector3(x, y, 0);
        o.AddComponent(new BoxCollider2D { Size = new Vector2(size, size), IsTrigger = trigger });
        if (body)
        {
            o.AddComponent<Rigidbody2D>();
        }

        return o;
    }

    /// <summary>
    /// Builds the side that is both trigger and body, so it can pair with a plain box. It returns
    /// the Listener; tests reach the box through its SceneObject or Transform.
    /// </summary>
    private static Listener Armed(string name, float x, float y, float size = 1.46f)
    {
        var o = Box(name, x, y, size, trigger: true, body: true);
        return o.AddComponent<Listener>();
    }

    /// <summary>
    /// Two boxes of 1.46 touch when their centres are 1.46 apart, and touching is no overlap, hence
    /// false at 1.46 and true at 1.45. Both axes must overlap, so (1.45, 1.46) fails. At scale 2
    /// the limit doubles to 2.92: 2.5 overlaps and 2.92 does not.
    /// </summary>
    [Theory]
    [InlineData(1.46f, 0f, 1f, false)]
    [InlineData(1.45f, 0f, 1f, true)]
    [InlineData(1.45f, 1.45f, 1f, true)]
    [InlineData(1.45f, 1.46f, 1f, false)]
    [InlineData(2.5f, 0f, 2f, true)]
    [InlineData(2.92f, 0f, 2f, false)]
    public void Boxes_overlap_strictly_at_their_world_size(float dx, float dy, float scale, bool expected)
    {
        var square = Box("square", 0, 0);
        var effect = Armed("effect", dx, dy);
        effect.Transform.LocalScale = new Vector3(scale, scale, 1);
        square.Transform.LocalScale = new Vector3(scale, scale, 1);
        driver.Step();
        Assert.Equal(expected, effect.Heard.Count == 1);
    }

    [Fact]
    public void An_overlap_present_when_the_box_is_armed_counts_once_and_reentry_counts_again()
    {
        Box("hero", 0, 0, trigger: true);
        var effect = Armed("effect", 0.5f, 0);
        driver.Step(5);
        Assert.Equal(["hero"], effect.Heard);

        // At x = 3 the boxes are apart, which ends the contact; x = -1 is back within 1.46 and
        // starts a second one. The extra steps show that a standing overlap is not repeated.
        effect.Transform.Position = new Vector3(3, 0, 0);
        driver.Step(2);
        effect.Transform.Position = new Vector3(-1, 0, 0);
        driver.Step(2);
        Assert.Equal(["hero", "hero"], effect.Heard);
    }

    [Fact]
    public void Both_objects_hear_of_the_contact_with_the_other_object()
    {
        // The square is neither trigger nor body, yet its listener is called too, because the
        // effect supplies both.
        var square = Box("square", 0, 0).AddComponent<Listener>();
        var effect = Armed("effect", 0, 0);
        driver.Step();
        Assert.Equal(["square"], effect.Heard);
        Assert.Equal(["effect"], square.Heard);
    }

    [Fact]
    public void Pairs_need_a_trigger_and_a_body()
    {
        // Hero and view have a trigger but no body, and view and solid have a body but no trigger,
        // so neither pair reports. Hero and solid meet both conditions though no single object
        // does, so solid hears the hero alone.
        var hero = Box("hero", 0, 0, trigger: true).AddComponent<Listener>();
        var view = Box("view", 0, 0).AddComponent<Listener>();
        var solid = Box("solid", 0, 0, body: true).AddComponent<Listener>();
        driver.Step(3);
        Assert.DoesNotContain("hero", view.Heard);
        Assert.DoesNotContain("view", hero.Heard);
        Assert.Equal(["hero"], solid.Heard);
    }

    [Theory]
    [InlineData("deactivate")]
    [InlineData("disable")]
    [InlineData("destroy")]
    public void Switched_off_colliders_end_contacts_silently_and_count_again_when_armed_again(string how)
    {
        var square = Box("square", 0, 0);
        var effect = Armed("effect", 0, 0);
        driver.Step(2);
        Assert.Single(effect.Heard);

        var collider = square.GetComponent<BoxCollider2D>()!;
        switch (how)
        {
            case "deactivate":
                square.SetActive(false);
                break;
            case "disable":
                collider.Enabled = false;
                break;
            default:
                // Only the collider goes; the square itself stays, so that a new collider can be
                // added to it further down.
                collider.DestroyNow();
                break;
        }

        driver.Step(3);
        Assert.Single(effect.Heard);
        // The contact must be dropped as well as silent, or the overlap that returns below would
        // not count as new.
        Assert.Equal(0, PhysicsWorld2D.Current.ContactCount);

        if (how == "deactivate")
        {
            square.SetActive(true);
        }
        else if (how == "disable")
        {
            collider.Enabled = true;
        }
        else
        {
            square.AddComponent(new BoxCollider2D { Size = new Vector2(1.46f, 1.46f) });
        }

        driver.Step();
        Assert.Equal(2, effect.Heard.Count);
    }

    [Fact]
    public void A_box_armed_by_a_fixed_step_task_is_tested_in_that_same_step()
    {
        Box("square", 0, 0);
        var effect = Armed("effect", 0, 0);
        // Switched off before the first step, so no contact can begin before the armer acts.
        effect.SceneObject.SetActive(false);
        new SceneObject("timer").AddComponent(new Armer { ArmAt = 4, Target = effect.SceneObject });
        driver.Step(8);
        // The count reads 4 both when the box is armed and when the call arrives, so the overlap
        // test comes after FixedUpdate within a step. Testing first would give 5.
        Assert.Equal([4L], effect.Steps);
    }

    [Fact]
    public void A_handler_that_destroys_the_other_side_stops_later_deliveries_and_a_failing_one_is_logged()
    {
        Faults.Expect("InvalidOperationException: thrown");
        using var cap = Log.Capture();
        var effect = Armed("effect", 0, 0);
        var killer = effect.SceneObject.AddComponent<Killer>();
        var square = Box("square", 0, 0);
        var thrower = square.AddComponent<Thrower>();
        driver.Step();
        Assert.Equal(1, killer.Calls);
        // The effect's handlers ran first and destroyed the square, so the square's own handler
        // must no longer be called.
        Assert.Equal(0, thrower.Calls);
        Assert.False(square.IsAlive());

        var other = Box("other", 0, 0);
        other.AddComponent<Thrower>();
        // An enabled killer would destroy the new box before its Thrower was called. The exception
        // must end in the log and not escape from Step.
        killer.Enabled = false;
        driver.Step();
        Assert.True(cap.ContainsFragment("thrown", LogLevel.Error));
    }

    private sealed class Killer : Component, ITriggerEnter2D
    {
        public int Calls { get; private set; }

        public void OnTriggerEnter2D(SceneObject other)
        {
            Calls++;
            other.DestroyNow();
        }
    }

    private sealed class Thrower : Component, ITriggerEnter2D
    {
        public int Calls { get; private set; }

        public void OnTriggerEnter2D(SceneObject other)
        {
            Calls++;
            throw new InvalidOperationException("thrown");
        }
    }
}
