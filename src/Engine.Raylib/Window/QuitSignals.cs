using System.Runtime.InteropServices;
using Engine.Diagnostics;

namespace Engine.Raylib.Window;

/// <summary>
/// A logout (SIGTERM), a closed terminal (SIGHUP) and Ctrl+C (SIGINT) ask the loop to quit instead of
/// ending the process, so they take the same quit path as the close button: save, a bounded wait, exit.
/// The first one also starts the quit's deadline, which ends a loop that no longer turns; a second one
/// ends the process at once.
/// </summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> registrations = [];
    private int received;

    public QuitSignals(EngineHost host)
    {
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGHUP, PosixSignal.SIGINT })
        {
            try
            {
                registrations.Add(PosixSignalRegistration.Create(signal, context =>
                {
                    context.Cancel = true;
                    if (Interlocked.Increment(ref received) > 1)
                    {
                        QuitPath.EndNow(ExitCodes.SignalBase + Number(context.Signal), "A second end signal (" + context.Signal + "): ending now");
                        return;
                    }

                    // The deadline starts as the signal is seen, before anything that could be slow.
                    QuitPath.Begin();
                    Log.Info("Quit on " + context.Signal + ".");
                    host.RequestQuit();
                }));
            }
            catch (PlatformNotSupportedException)
            {
                // Not every platform has every signal; the window's close still quits properly.
            }
        }
    }

    public void Dispose()
    {
        foreach (var registration in registrations)
        {
            registration.Dispose();
        }
    }

    private static int Number(PosixSignal signal) => signal switch
    {
        PosixSignal.SIGHUP => 1,
        PosixSignal.SIGINT => 2,
        _ => 15,
    };
}
