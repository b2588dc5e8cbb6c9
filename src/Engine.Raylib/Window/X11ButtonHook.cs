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
    private const int ButtonPress = 4;
    private const int ButtonRelease = 5;
    private const uint LeftButton = 1;

    private static readonly Lock Gate = new();
    private static readonly Queue<PointerSample> Heard = new(16);
    private static delegate* unmanaged<nint, nint, nint, int> previousPress;
    private static delegate* unmanaged<nint, nint, nint, int> previousRelease;
    private static nint display;

    /// <summary>
    /// Hooks the display of the window's GL context, made current by the window library on this thread.
    /// False on other platforms, without Xlib or GLX, or with no current context.
    /// </summary>
    public static bool TryInstall()
    {
        if (!OperatingSystem.IsLinux() || display != 0)
        {
            return display != 0;
        }

        try
        {
            var current = NativeMethods.glXGetCurrentDisplay();
            if (current == 0)
            {
                return false;
            }

            lock (Gate)
            {
                Heard.Clear();
            }

            previousPress = NativeMethods.XESetWireToEvent(current, ButtonPress, &OnWire);
            previousRelease = NativeMethods.XESetWireToEvent(current, ButtonRelease, &OnWire);
            display = current;
            return true;
        }
        catch (DllNotFoundException)
        {
            return false;
        }
        catch (EntryPointNotFoundException)
        {
            return false;
        }
    }

    /// <summary>Puts Xlib's converters back; call before the window (and with it the display) closes.</summary>
    public static void Uninstall()
    {
        if (display == 0)
        {
            return;
        }

        NativeMethods.XESetWireToEvent(display, ButtonPress, previousPress);
        NativeMethods.XESetWireToEvent(display, ButtonRelease, previousRelease);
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
        var press = (*(byte*)wire & 0x7f) == ButtonPress;
        var previous = press ? previousPress : previousRelease;
        var keep = previous is null ? 0 : previous(dpy, xevent, wire);
        var e = (XButtonEvent*)xevent;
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

    // The fields read of Xlib's XButtonEvent, at their LP64 offsets.
    [StructLayout(LayoutKind.Explicit)]
    private struct XButtonEvent
    {
        [FieldOffset(64)]
        public int X;

        [FieldOffset(68)]
        public int Y;

        [FieldOffset(84)]
        public uint Button;
    }

    private static class NativeMethods
    {
        [DllImport("libGL.so.1")]
        public static extern nint glXGetCurrentDisplay();

        [DllImport("libX11.so.6")]
        public static extern delegate* unmanaged<nint, nint, nint, int> XESetWireToEvent(nint display, int eventNumber, delegate* unmanaged<nint, nint, nint, int> proc);
    }
}
