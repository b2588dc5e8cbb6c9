using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Input;

namespace Engine.Raylib.Window;

/// <summary>
/// Raylib keeps one state per mouse button per frame, so a press and its release that arrive within one
/// frame (a touchpad tap, <c>xdotool click</c>) cancel out. On X11 this hears every left-button press and
/// release as Xlib reads it off the wire, in order, by putting a converter in front of Xlib's own for the
/// two event types; the window library still gets every event unchanged.
/// </summary>
internal static unsafe class X11ButtonHook
{
    private const uint LeftButton = 1;

    private static readonly Lock Gate = new();
    private static readonly Queue<PointerSample> Heard = new(16);
    private static delegate* unmanaged<nint, nint, nint, int> previousPress;
    private static delegate* unmanaged<nint, nint, nint, int> previousRelease;
    private static nint display;

    /// <summary>
    /// Hooks the display of the window's GL context, made current by the window library on this thread.
    /// False without Xlib and GLX, where Xlib's event layout is not the one read here, or with no current context.
    /// </summary>
    public static bool TryInstall()
    {
        if (display != 0)
        {
            return true;
        }

        if (!X11Interop.HasLp64Xlib || !X11Interop.HasGlx)
        {
            return false;
        }

        var current = X11Interop.GlxGetCurrentDisplay();
        if (current == 0)
        {
            return false;
        }

        lock (Gate)
        {
            Heard.Clear();
        }

        previousPress = X11Interop.XESetWireToEvent(current, X11Interop.ButtonPress, &OnWire);
        previousRelease = X11Interop.XESetWireToEvent(current, X11Interop.ButtonRelease, &OnWire);
        display = current;
        return true;
    }

    /// <summary>Puts Xlib's converters back; call before the window (and with it the display) closes.</summary>
    public static void Uninstall()
    {
        if (display == 0)
        {
            return;
        }

        X11Interop.XESetWireToEvent(display, X11Interop.ButtonPress, previousPress);
        X11Interop.XESetWireToEvent(display, X11Interop.ButtonRelease, previousRelease);
        display = 0;
    }

    /// <summary>Moves the presses and releases heard since the last call into <paramref name="into"/>, in window pixels.</summary>
    public static void Drain(List<PointerSample> into)
    {
        lock (Gate)
        {
            while (Heard.TryDequeue(out var sample))
            {
                into.Add(sample);
            }
        }
    }

    // Called by Xlib with the display locked: no Xlib calls in here, and nothing may escape.
    [UnmanagedCallersOnly]
    private static int OnWire(nint dpy, nint xevent, nint wire)
    {
        var press = X11Interop.WireType(wire) == X11Interop.ButtonPress;
        var previous = press ? previousPress : previousRelease;
        var keep = previous is null ? 0 : previous(dpy, xevent, wire);
        var e = (X11Interop.XButtonEvent*)xevent;
        if (keep != 0 && e->Button == LeftButton)
        {
            try
            {
                lock (Gate)
                {
                    Heard.Enqueue(new PointerSample(press ? PointerEventKind.Down : PointerEventKind.Up, new Vector2(e->X, e->Y)));
                }
            }
            catch (OutOfMemoryException)
            {
                // Nothing may unwind into Xlib: the event is lost, not the process.
            }
        }

        return keep;
    }
}
