using System.Collections.Concurrent;

namespace Engine;

/// <summary>Work posted from any thread, run on the main thread at the start of the next frame.</summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> queue = new();

    public int Pending => queue.Count;

    public void Post(Action action) => queue.Enqueue(action);

    /// <summary>Runs what is queued now; for a wait on the main thread (the quit's) that must still hear replies.</summary>
    public void RunPending() => Drain();

    internal void Drain()
    {
        // Only what is queued now runs; work posted by these actions waits for the next frame.
        var count = queue.Count;
        for (var i = 0; i < count && queue.TryDequeue(out var action); i++)
        {
            EngineHost.Guard(action, "main-thread callback");
        }
    }
}
