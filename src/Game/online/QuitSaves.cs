using System.Diagnostics;
using Engine;
using Game.Core;

namespace Game.Online;

/// <summary>
/// The quit's wait for the last saves. Replies arrive on the main-thread queue, which runs while it waits,
/// so what arrived leaves the journal; what did not stays there for the next start.
/// </summary>
public static class QuitSaves
{
    private static readonly TimeSpan Poll = TimeSpan.FromMilliseconds(5);

    /// <summary>Saves on their way to the server, and a journal snapshot on its way to the disk.</summary>
    public static Func<int> Pending { get; set; } = Saving;

    static QuitSaves() => StateRegistry.Register(static () => Pending = Saving);

    private static int Saving() => NetClient.Unsent + (SaveJournal.Current is { Busy: true } ? 1 : 0);

    /// <summary>Waits at most <paramref name="timeout"/>; true once nothing is pending.</summary>
    public static bool Wait(EngineHost host, TimeSpan timeout)
    {
        var clock = Stopwatch.StartNew();
        while (true)
        {
            host.MainThread.RunPending();
            if (Pending() == 0)
            {
                return true;
            }

            if (clock.Elapsed >= timeout)
            {
                return false;
            }

            Thread.Sleep(Poll);
        }
    }
}
