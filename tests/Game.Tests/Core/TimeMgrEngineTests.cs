/*
 * These tests run TimeMgr through the engine's own stepping instead of calling UpdateTasks by
 * hand. They cover the step length, the silence of a destroyed component towards both timer and
 * event bus, and what happens to waiting tasks when the manager itself is destroyed.
 */
using Engine.Scenes;
using Game.Core;

namespace Game.Tests.Core;

public sealed class TimeMgrEngineTests : CoreTestBase
{
    public sealed class Listener : Component
    {
        public int Calls;

        public void Hit() => Calls++;

        public void Hear(int value) => Calls += value;
    }

    [Fact]
    public void Tasks_run_on_the_engines_fixed_step()
    {
        var ran = 0;
        TimeMgr.Instance!.AddTask(0.1f, false, () => ran++, false);

        // Four steps of 0.02 s sum to 0.08 s, short of the 0.1 s delay; the fifth reaches it.
        Driver.Step(4);
        Assert.Equal(0, ran);
        Driver.Step();
        Assert.Equal(1, ran);
    }

    [Fact]
    public void A_destroyed_component_is_called_neither_by_a_timer_nor_by_the_bus()
    {
        var listener = new SceneObject("Listener").AddComponent<Listener>();
        var e = new FEvent<int>();
        e.Subscribe(listener.Hear);
        TimeMgr.Instance!.AddTask(0.02f, true, listener.Hit, false);
        Driver.Step();
        e.BroadCastEvent(10);
        // The timer's one Hit adds 1 and the broadcast adds 10, so 11 shows that both paths worked
        // while the listener was alive.
        Assert.Equal(11, listener.Calls);

        listener.SceneObject.DestroyNow();
        Driver.Step(3);
        e.BroadCastEvent(10);

        Assert.Equal(11, listener.Calls);
    }

    [Fact]
    public void The_destroy_step_drops_the_tasks()
    {
        var timer = TimeMgr.Instance!;
        var ran = 0;
        timer.AddTask(0.02f, true, () => ran++, false);

        timer.SceneObject.DestroyNow();
        Driver.Step(5);

        // The task was due on the first of the five steps, so a count of zero means the destroyed
        // manager ran nothing.
        Assert.Equal(0, ran);
        Assert.False(timer.ContainsTask(() => ran++));
        Assert.False(TimeMgr.Instance!.ContainsTask(() => ran++));
    }
}
