namespace Engine.Raylib.Window;

/// <summary>
/// Whether the window can open at all. The window library speaks X11 only, and without a display it does
/// not fail cleanly (the process dies in the drawing setup), so the program asks X first.
/// </summary>
public static class DisplayProbe
{
    /// <summary>True when an X display can be opened; otherwise <paramref name="why"/> says what is missing.</summary>
    public static bool CanOpen(out string why)
    {
        why = "";
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return true;
        }

        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name))
        {
            why = "DISPLAY is not set";
            return false;
        }

        if (!X11Interop.HasXlib)
        {
            why = "libX11 is not installed";
            return false;
        }

        // A display that is there can still turn a connection away for a moment (a busy server
        // accepting many clients at once): ask again briefly before telling the player it is missing.
        for (var attempt = 0; attempt < 3; attempt++)
        {
            var display = Open();
            if (display != 0)
            {
                Close(display);
                return true;
            }

            if (attempt < 2)
            {
                Thread.Sleep(150 * (attempt + 1));
            }
        }

        why = "DISPLAY=" + name + " names no display that answers";
        return false;
    }

    /// <summary>The one line the program prints when <see cref="CanOpen"/> says no.</summary>
    public static string Advice(string why) =>
        "No display could be opened (" + why + "): run the game on a desktop with a display, or under a virtual one with xvfb-run (xvfb-run -a ./play).";

    private static unsafe nint Open() => X11Interop.XOpenDisplay(0);

    private static unsafe void Close(nint display) => X11Interop.XCloseDisplay(display);
}
