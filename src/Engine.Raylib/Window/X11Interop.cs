using System.Runtime.InteropServices;

namespace Engine.Raylib.Window;

/// <summary>
/// Every call this project makes into Xlib, GLX and EGL, below the window library. Each entry point is
/// looked up once when the class is first used and is null where its library or the entry itself is
/// missing (another platform, a machine without GLX or EGL); callers ask <see cref="HasXlib"/>,
/// <see cref="HasGlx"/> or <see cref="HasEgl"/> first, so nothing here throws for a missing library.
/// The libraries are the ones the window library has already loaded into the process.
/// </summary>
/// <remarks>
/// The layouts read here are sound only where they are checked: Xlib's structures at their LP64 offsets
/// (<see cref="HasLp64Xlib"/>); the wire event's first byte, fixed by the X protocol on every platform.
/// </remarks>
internal static unsafe class X11Interop
{
    public const int ButtonPress = 4;
    public const int ButtonRelease = 5;

    private static readonly nint Xlib = Open("libX11.so.6");
    private static readonly nint Gl = Open("libGL.so.1");
    private static readonly nint Egl = Open("libEGL.so.1");

    public static readonly delegate* unmanaged<nint, nint> XOpenDisplay = (delegate* unmanaged<nint, nint>)Find(Xlib, "XOpenDisplay");
    public static readonly delegate* unmanaged<nint, int> XCloseDisplay = (delegate* unmanaged<nint, int>)Find(Xlib, "XCloseDisplay");
    public static readonly delegate* unmanaged<nint, int> XDefaultScreen = (delegate* unmanaged<nint, int>)Find(Xlib, "XDefaultScreen");
    public static readonly delegate* unmanaged<nint, int> XFree = (delegate* unmanaged<nint, int>)Find(Xlib, "XFree");

    /// <summary>Installs Xlib's handler of a lost connection; returns the one before.</summary>
    public static readonly delegate* unmanaged<delegate* unmanaged<nint, int>, nint> XSetIOErrorHandler =
        (delegate* unmanaged<delegate* unmanaged<nint, int>, nint>)Find(Xlib, "XSetIOErrorHandler");

    /// <summary>
    /// Sets the converter Xlib runs on an event of this type as it reads it off the wire,
    /// <c>Bool (*)(Display*, XEvent*, xEvent*)</c>; returns the one before.
    /// </summary>
    public static readonly delegate* unmanaged<nint, int, delegate* unmanaged<nint, nint, nint, int>, delegate* unmanaged<nint, nint, nint, int>> XESetWireToEvent =
        (delegate* unmanaged<nint, int, delegate* unmanaged<nint, nint, nint, int>, delegate* unmanaged<nint, nint, nint, int>>)Find(Xlib, "XESetWireToEvent");

    public static readonly delegate* unmanaged<nint> GlxGetCurrentDisplay = (delegate* unmanaged<nint>)Find(Gl, "glXGetCurrentDisplay");
    public static readonly delegate* unmanaged<nuint> GlxGetCurrentDrawable = (delegate* unmanaged<nuint>)Find(Gl, "glXGetCurrentDrawable");
    public static readonly delegate* unmanaged<nint> GlxGetCurrentContext = (delegate* unmanaged<nint>)Find(Gl, "glXGetCurrentContext");
    public static readonly delegate* unmanaged<nint, int, nint> GlxQueryExtensionsString = (delegate* unmanaged<nint, int, nint>)Find(Gl, "glXQueryExtensionsString");
    public static readonly delegate* unmanaged<nint, nuint, int, uint*, void> GlxQueryDrawable = (delegate* unmanaged<nint, nuint, int, uint*, void>)Find(Gl, "glXQueryDrawable");
    public static readonly delegate* unmanaged<nint, nint, int, int*, int> GlxQueryContext = (delegate* unmanaged<nint, nint, int, int*, int>)Find(Gl, "glXQueryContext");

    /// <summary>An array of <c>GLXFBConfig</c> (pointers) that the caller frees with <see cref="XFree"/>.</summary>
    public static readonly delegate* unmanaged<nint, int, int*, int*, nint*> GlxChooseFbConfig = (delegate* unmanaged<nint, int, int*, int*, nint*>)Find(Gl, "glXChooseFBConfig");
    public static readonly delegate* unmanaged<nint, nint, int, int*, int> GlxGetFbConfigAttrib = (delegate* unmanaged<nint, nint, int, int*, int>)Find(Gl, "glXGetFBConfigAttrib");

    /// <summary>glGetString of the current context (GL_RENDERER and the like).</summary>
    public static readonly delegate* unmanaged<uint, nint> GlGetString = (delegate* unmanaged<uint, nint>)Find(Gl, "glGetString");

    public static readonly delegate* unmanaged<nint> EglGetCurrentDisplay = (delegate* unmanaged<nint>)Find(Egl, "eglGetCurrentDisplay");
    public static readonly delegate* unmanaged<int, nint> EglGetCurrentSurface = (delegate* unmanaged<int, nint>)Find(Egl, "eglGetCurrentSurface");
    public static readonly delegate* unmanaged<nint, int, nint> EglQueryString = (delegate* unmanaged<nint, int, nint>)Find(Egl, "eglQueryString");
    public static readonly delegate* unmanaged<nint, nint, int, int*, int> EglQuerySurface = (delegate* unmanaged<nint, nint, int, int*, int>)Find(Egl, "eglQuerySurface");

    /// <summary>Xlib is loaded with every entry above that starts with X.</summary>
    public static bool HasXlib { get; } =
        XOpenDisplay != null && XCloseDisplay != null && XDefaultScreen != null && XFree != null
        && XSetIOErrorHandler != null && XESetWireToEvent != null;

    /// <summary>GLX (and the Xlib it works over) is loaded with every entry above that starts with Gl.</summary>
    public static bool HasGlx { get; } =
        HasXlib && GlxGetCurrentDisplay != null && GlxGetCurrentDrawable != null && GlxGetCurrentContext != null
        && GlxQueryExtensionsString != null && GlxQueryDrawable != null && GlxQueryContext != null
        && GlxChooseFbConfig != null && GlxGetFbConfigAttrib != null && GlGetString != null;

    public static bool HasEgl { get; } =
        EglGetCurrentDisplay != null && EglGetCurrentSurface != null && EglQueryString != null && EglQuerySurface != null;

    /// <summary>
    /// Xlib with the LP64 layout of <see cref="XButtonEvent"/>: Linux or FreeBSD in a 64-bit process, where
    /// long and pointers are 8 bytes. A 32-bit process has every field after the first at another offset.
    /// </summary>
    public static bool HasLp64Xlib => HasXlib && Environment.Is64BitProcess && (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD());

    /// <summary>The event code of a wire event (<c>xEvent</c>): its first byte, the top bit marking one sent by a client.</summary>
    public static int WireType(nint wire) => *(byte*)wire & 0x7f;

    /// <summary>A string the GL or GLX returns, which it owns.</summary>
    public static string? Text(nint chars) => chars == 0 ? null : Marshal.PtrToStringAnsi(chars);

    private static nint Open(string name) =>
        NativeLibrary.TryLoad(name, typeof(X11Interop).Assembly, null, out var handle) ? handle : 0;

    private static nint Find(nint library, string entry) =>
        library != 0 && NativeLibrary.TryGetExport(library, entry, out var address) ? address : 0;

    /// <summary>
    /// The fields read of Xlib's <c>XButtonEvent</c>, at their LP64 offsets: type (int) and 4 bytes of
    /// padding, serial (unsigned long) at 8, send_event (Bool) at 16 and padding, display (pointer) at 24,
    /// window, root and subwindow (XID, unsigned long) at 32, 40, 48, time (unsigned long) at 56, then
    /// x, y at 64, 68, x_root, y_root, state, and button (unsigned int) at 84.
    /// </summary>
    [StructLayout(LayoutKind.Explicit)]
    public struct XButtonEvent
    {
        [FieldOffset(64)]
        public int X;

        [FieldOffset(68)]
        public int Y;

        [FieldOffset(84)]
        public uint Button;
    }
}
