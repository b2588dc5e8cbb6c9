/*
 * Checks the scratch behaviours Test and TestMove: a ring of squares, placing one object on
 * another, and a hop. The ring comes from a direct call, while the other two need a component on a
 * scene object and driver steps to run. The hop is started through the shared InputState.Current,
 * so its test installs a fresh state before and after.
 */
using System.Numerics;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Scenes;
using Game.DevTools;
using Game.Tests.Core;

namespace Game.Tests.DevTools;

public class TestBehaviourTests : CoreTestBase
{
    /// <summary>
    /// The indices fit a 5 by 5 grid, where a step one way changes the index by 5 and the other way
    /// by 1. The ring is the border of the rectangle between the given square and a far corner: 12
    /// spans to 24, and 24 back to 0.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 0, 5, 10, 15, 20, 21, 22, 23, 24, 19, 14, 9, 4, 3, 2, 1, 0 })]
    [InlineData(12, new[] { 12, 17, 22, 23, 24, 19, 14, 13, 12 })]
    [InlineData(24, new[] { 24, 23, 22, 21, 20, 15, 10, 5, 0, 1, 2, 3, 4, 9, 14, 19, 24 })]
    public void The_ring_of_a_square_is_logged_one_index_a_line_and_ends_where_it_began(int square, int[] expected)
    {
        using var cap = Log.Capture();
        Assert.Equal(expected, Test.GetBackWordEntities(square));
        // The first log entry is not one of the indices, so it is skipped.
        Assert.Equal(expected.Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture)), cap.Entries.Skip(1).Select(e => e.Message));
    }

    [Fact]
    public void The_scratch_component_puts_its_second_target_on_the_first()
    {
        var first = new SceneObject("One");
        first.Transform.Position = new Vector3(2, 3, 0);
        var second = new SceneObject("Two");
        var test = new SceneObject("Test").AddComponent<Test>();
        test.target1 = first.Transform;
        test.target2 = second.Transform;
        Driver.Step();
        Assert.Equal(new Vector3(2, 3, 0), second.Transform.Position);
    }

    [Fact]
    public void A_hop_lasts_about_a_second_and_ends_as_it_falls_below_its_start_and_a_new_key_starts_another()
    {
        InputState.Current = new InputState();
        var hop = new SceneObject("Hopper").AddComponent<TestMove>();
        Driver.Step();
        Assert.Equal(4.9f, hop.upSpeed, 3);
        Assert.False(hop.isMoving);

        InputState.Current.KeyPressed('A');
        Driver.Step();
        var peak = 0f;
        Assert.True(Driver.RunUntil(() =>
        {
            peak = MathF.Max(peak, hop.Transform.Position.Y);
            return !hop.isMoving;
        }, 3f));
        // A symmetrical hop of 1 s that starts upward at 4.9 peaks at 4.9 × 1 / 4, about 1.23,
        // inside the range below.
        Assert.InRange(hop.flyTime, 0.95f, 1.1f);
        Assert.InRange(peak, 1.1f, 1.3f);
        Assert.InRange(hop.Transform.Position.X, 9.5f, 11f);

        // The second key sends the hopper back, from about x 10 to about 0.
        InputState.Current.KeyPressed('B');
        Driver.Step();
        Assert.True(hop.isMoving);
        Assert.False(hop.forward);
        Assert.True(Driver.RunUntil(() => !hop.isMoving, 3f));
        Assert.InRange(hop.Transform.Position.X, -1f, 1f);
        InputState.Current = new InputState();
    }
}
