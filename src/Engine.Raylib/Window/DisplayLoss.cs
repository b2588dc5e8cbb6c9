using System.Runtime.InteropServices;
using Engine.Diagnostics;

namespace Engine.Raylib.Window;

/// <summary>
/// A window destroyed from outside (its X connection killed, the display gone) never reports a close: Xlib
/// calls its I/O error handler and then ends the process. The handler runs the quit path first, once, and
/// ends the process itself so the program's exit work (the last saves, the server's stop) still runs.
/// </summary>
internal static unsafe partial class DisplayLoss
{
    private static EngineHost? host;
    private static int lost;

    public static void Watch(EngineHost engine)
    {
        host = engine;
        try
        {
            XSetIOErrorHandler(&OnIoError);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No X11 under this window (another platform): its close is the only way out, and it is handled.
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XSetIOErrorHandler(delegate* unmanaged<nint, int> handler);

    [UnmanagedCallersOnly]
    private static int OnIoError(nint display)
    {
        if (Interlocked.Exchange(ref lost, 1) == 0)
        {
            Log.Warning("The display connection was lost; quitting.");
            try
            {
                host?.NotifyQuit();
            }
            finally
            {
                Environment.Exit(0);
            }
        }

        return 0;
    }
}
