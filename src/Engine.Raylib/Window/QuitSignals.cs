using System.Runtime.InteropServices;
using Engine.Diagnostics;

namespace Engine.Raylib.Window;

/// <summary>
/// A logout (SIGTERM), a closed terminal (SIGHUP) and Ctrl+C (SIGINT) ask the loop to quit instead of
/// ending the process, so they take the same quit path as the close button: save, a bounded wait, exit.
/// </summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> registrations = [];

    public QuitSignals(EngineHost host)
    {
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGHUP, PosixSignal.SIGINT })
        {
            try
            {
                registrations.Add(PosixSignalRegistration.Create(signal, context =>
                {
                    // The loop quits once; a second signal during the quit's bounded wait changes nothing.
                    context.Cancel = true;
                    if (!host.QuitRequested)
                    {
                        Log.Info("Quit on " + context.Signal + ".");
                        host.RequestQuit();
                    }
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
}
