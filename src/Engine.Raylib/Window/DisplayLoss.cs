using System.Runtime.InteropServices;
using Engine.Diagnostics;

namespace Engine.Raylib.Window;

/// <summary>
/// A window destroyed from outside (its X connection killed, the display gone) never reports a close: Xlib
/// calls its I/O error handler and ends the process once the handler returns. The handler hands the quit
/// path to a thread of its own and never returns: the main thread stays parked inside Xlib while the last
/// saves go out, then the process ends with <see cref="ExitCodes.DisplayLost"/>.
/// </summary>
internal static unsafe class DisplayLoss
{
    private static int lost;

    public static void Watch()
    {
        // No X11 under this window (another platform): its close is the only way out, and it is handled.
        if (X11Interop.HasXlib)
        {
            X11Interop.XSetIOErrorHandler(&OnIoError);
        }
    }

    [UnmanagedCallersOnly]
    private static int OnIoError(nint display)
    {
        if (Interlocked.Exchange(ref lost, 1) == 0)
        {
            Log.Warning("The display connection was lost; quitting.");
            new Thread(static () =>
            {
                QuitPath.Run();
                QuitPath.EndNow(ExitCodes.DisplayLost, "The game ended after its display was lost");
            }) { Name = "Quit after display loss" }.Start();
        }

        // Returning would let Xlib end the process before the quit is done.
        Thread.Sleep(Timeout.Infinite);
        return 0;
    }
}
