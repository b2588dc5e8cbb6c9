/*
 * Keeps the running routines and steps them once per Tick at the clock's time, turning an
 * exception into a report and a stop for that routine alone.
 */
using System.Collections;
using Engine.Scenes;

namespace Engine;

public sealed class RoutineRunner
{
    private readonly List<Routine> running = [];
    private readonly FrameClock clock;

    internal RoutineRunner(FrameClock clock) => this.clock = clock;

    public int Count => running.Count;

    /// <summary>Starts a routine; its first step runs at once, like a call.</summary>
    public Routine Start(IEnumerator body, Component? owner = null)
    {
        var routine = new Routine(body, owner);
        running.Add(routine);
        StepGuarded(routine);
        return routine;
    }

    internal void Tick()
    {
        // The count is taken first because Start appends and steps at once; without it a routine
        // started during a tick would be stepped twice.
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            StepGuarded(running[i]);
        }

        // Removed after the loop so indexes stay valid; until then Count includes finished
        // routines.
        running.RemoveAll(static r => r.IsDone);
    }

    private void StepGuarded(Routine routine)
    {
        try
        {
            routine.Step(clock.Time);
        }
        catch (Exception e)
        {
            routine.Stop();
            EngineHost.Report(e, routine.Owner, "routine");
        }
    }
}
