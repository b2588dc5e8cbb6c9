namespace Game.Core;

/// <summary>
/// The game's process-wide state in one place: every manager and every event of the bus registers, once,
/// how to forget itself. A fresh engine host from <see cref="Engine.EngineHost.Reset"/> forgets it all, so
/// a test that starts a new headless host starts a new game.
/// </summary>
internal static class StateRegistry
{
    private static readonly List<Action> Resets = [];

    static StateRegistry() => Engine.EngineHost.ForgetOnReset(ResetAll);

    public static void Register(Action reset)
    {
        lock (Resets)
        {
            Resets.Add(reset);
        }
    }

    public static void ResetAll()
    {
        Action[] resets;
        lock (Resets)
        {
            resets = [.. Resets];
        }

        // A reset may touch a type whose static constructor registers another: run a snapshot.
        foreach (var reset in resets)
        {
            reset();
        }
    }
}
