/*
 * Checks swept trigger detection: a body marked Continuous is tested along the way from its place
 * at the last physics step to its present one, not just where it stands. A first step records the
 * starting place, then a test sets a new position, steps again and counts the calls that reach a
 * Listener. The boxes are 1.46 wide, so two of them overlap only while their centres are less than
 * 1.46 apart on both axes.
 */
using System.Numerics;
using Engine.Physics;
using Engine.Scenes;
using Engine.Testing;

namespace Engine.Tests.Physics;

public class ContinuousTriggerTests
{
    private readonly HeadlessDriver driver = new();

    private sealed class Listener : Component, ITriggerEnter2D
    {
        public int Heard { get; private set; }

        public void OnTriggerEnter2D(SceneObject other) => Heard++;
    }

    private static SceneObject Box(string name, Vector2 at, bool continuous)
    {
        var o = new SceneObject(name);
        o.Transform.Position = new Vector3(at, 0);
        o.AddComponent(new BoxCollider2D { Size = new Vector2(1.46f, 1.46f), IsTrigger = true });
        o.AddComponent(new Rigidbody2D { Continuous = continuous });
        return o;
    }

    /// <summary>
    /// At y = 1.45 the path cuts the hero's box at the origin; at 1.46 the edges merely touch,
    /// which does not count. The last row makes the first row's jump without Continuous, so it is
    /// tested only at x = -5 and x = 5 and hears nothing.
    /// </summary>
    [Theory]
    [InlineData(true, -5f, 0f, 5f, 0f, 1)]
    [InlineData(true, -5f, 0f, 5f, 1.45f, 1)]
    [InlineData(true, -5f, 1.46f, 5f, 1.46f, 0)]
    [InlineData(true, -5f, -5f, 5f, 5f, 1)]
    [InlineData(true, -5f, 3f, 5f, 3f, 0)]
    [InlineData(false, -5f, 0f, 5f, 0f, 0)]
    public void A_continuous_box_that_jumps_through_another_between_two_steps_meets_it_once(bool continuous, float x0, float y0, float x1, float y1, int expected)
    {
        var hero = new SceneObject("hero");
        hero.AddComponent(new BoxCollider2D { Size = new Vector2(1.46f, 1.46f), IsTrigger = true });
        var effect = Box("effect", new Vector2(x0, y0), continuous);
        var listener = effect.AddComponent<Listener>();
        driver.Step();

        effect.Transform.Position = new Vector3(x1, y1, 0);
        driver.Step();
        // The box now rests at its end point, so this step would expose a sweep that was repeated.
        driver.Step();

        Assert.Equal(expected, listener.Heard);
    }

    [Fact]
    public void A_box_that_stays_inside_or_leaves_is_not_met_again_and_a_new_pass_counts_again()
    {
        var hero = new SceneObject("hero");
        hero.AddComponent(new BoxCollider2D { Size = new Vector2(1.46f, 1.46f), IsTrigger = true });
        var effect = Box("effect", Vector2.Zero, continuous: true);
        var listener = effect.AddComponent<Listener>();
        driver.Step();
        Assert.Equal(1, listener.Heard);

        // This path starts inside the hero, whose contact is already counted, so leaving adds
        // nothing. The later move from 9 to -9 starts outside and counts.
        effect.Transform.Position = new Vector3(9, 0, 0);
        driver.Step();
        Assert.Equal(1, listener.Heard);

        effect.Transform.Position = new Vector3(-9, 0, 0);
        driver.Step();
        Assert.Equal(2, listener.Heard);
    }

    [Fact]
    public void A_box_switched_back_on_elsewhere_does_not_sweep_from_where_it_was()
    {
        var hero = new SceneObject("hero");
        hero.AddComponent(new BoxCollider2D { Size = new Vector2(1.46f, 1.46f), IsTrigger = true });
        var effect = Box("effect", new Vector2(-5, 0), continuous: true);
        var listener = effect.AddComponent<Listener>();
        driver.Step();

        effect.SetActive(false);
        // This step lets the world see the box switched off. A sweep from the old place, -5 to 5,
        // would cross the hero at 0.
        driver.Step();
        effect.Transform.Position = new Vector3(5, 0, 0);
        effect.SetActive(true);
        driver.Step();

        Assert.Equal(0, listener.Heard);
    }

    [Fact]
    public void Only_the_continuous_side_is_swept_a_plain_box_set_across_it_is_not_met()
    {
        var hero = new SceneObject("hero");
        hero.Transform.Position = new Vector3(-5, 0, 0);
        hero.AddComponent(new BoxCollider2D { Size = new Vector2(1.46f, 1.46f), IsTrigger = true });
        var listener = Box("effect", Vector2.Zero, continuous: true).AddComponent<Listener>();
        driver.Step();

        // The hero crosses the effect, but it has no continuous body, and the effect's own path
        // has no length.
        hero.Transform.Position = new Vector3(5, 0, 0);
        driver.Step();

        Assert.Equal(0, listener.Heard);
    }
}
