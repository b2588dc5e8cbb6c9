namespace Engine.Raylib.Window;

/// <summary>
/// Whether the window can open at all. The window library speaks X11 only, and without a display it does
/// not fail cleanly (the process dies in the drawing setup), so the program asks X first.
/// </summary>
public static class DisplayProbe
{
    /// <summary>True when an X display can be opened; otherwise <paramref name="advice"/> is the one line that says what is wrong.</summary>
    public static bool CanOpen(out string advice)
    {
        advice = "";
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return true;
        }

        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name))
        {
            advice = Missing("DISPLAY is not set");
            return false;
        }

        if (!X11Interop.HasXlib)
        {
            advice = Missing("libX11 is not installed");
            return false;
        }

        // A display that is there can still turn a connection away for a moment (a busy server
        // accepting many clients at once): ask again briefly before telling the player it is missing.
        var refusal = "";
        for (var attempt = 0; attempt < 3; attempt++)
        {
            // A display that answers and turns the connection away makes Xlib print why; one that is not there, nothing.
            var display = StandardErrorCapture.Run(Open, out var said);
            if (display != 0)
            {
                Close(display);
                return true;
            }

            refusal = FirstLine(said) ?? refusal;
            if (attempt < 2)
            {
                Thread.Sleep(150 * (attempt + 1));
            }
        }

        advice = refusal.Length == 0
            ? Missing("DISPLAY=" + name + " names no display that answers")
            : "The display DISPLAY=" + name + " refused the connection (" + refusal + "): run the game as the display's user, or with XAUTHORITY naming the display's authorization file.";
        return false;
    }

    private static string Missing(string why) =>
        "No display could be opened (" + why + "): run the game on a desktop with a display, or under a virtual one with xvfb-run (xvfb-run -a ./play).";

    private static string? FirstLine(string text) =>
        text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).FirstOrDefault();

    private static unsafe nint Open() => X11Interop.XOpenDisplay(0);

    private static unsafe void Close(nint display) => X11Interop.XCloseDisplay(display);
}
