using System.Runtime.InteropServices;

namespace Engine.Raylib.Window;

/// <summary>
/// How many frames old the window's back buffer is (GLX_EXT_buffer_age, or EGL_EXT_buffer_age): 1 holds
/// the frame shown last, 0 is unknown. Asked before drawing into it.
/// </summary>
internal static partial class BufferAge
{
    private const int GlxBackBufferAge = 0x20F4;
    private const int EglBufferAge = 0x313D;
    private const int EglDraw = 0x3059;
    private const int EglExtensions = 0x3055;

    private static Api api = Api.Unprobed;

    private enum Api
    {
        Unprobed,
        None,
        Glx,
        Egl,
    }

    public static int Query()
    {
        try
        {
            if (api == Api.Unprobed)
            {
                api = Probe();
            }

            return api switch
            {
                Api.Glx => QueryGlx(),
                Api.Egl => QueryEgl(),
                _ => 0,
            };
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            api = Api.None;
            return 0;
        }
    }

    /// <summary>The interface that answers (Glx, Egl or None), once <see cref="Query"/> has run.</summary>
    public static string Source => api.ToString();

    // Found once, by extension: asking a driver for an attribute it lacks is an X error.
    private static Api Probe()
    {
        if (!OperatingSystem.IsLinux())
        {
            return Api.None;
        }

        if (TryGlx(out var glx))
        {
            return glx ? Api.Glx : Api.None;
        }

        var egl = EglGetCurrentDisplay();
        if (egl != 0 && Has(Marshal.PtrToStringAnsi(EglQueryString(egl, EglExtensions)), "EGL_EXT_buffer_age"))
        {
            return Api.Egl;
        }

        return Api.None;
    }

    // False when there is no current GLX context; otherwise whether it has the extension.
    private static bool TryGlx(out bool supported)
    {
        supported = false;
        nint display;
        try
        {
            display = GlxGetCurrentDisplay();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }

        if (display == 0)
        {
            return false;
        }

        var screen = XDefaultScreen(display);
        supported = Has(Marshal.PtrToStringAnsi(GlxQueryExtensionsString(display, screen)), "GLX_EXT_buffer_age");
        return true;
    }

    private static bool Has(string? extensions, string name) =>
        extensions is not null && (" " + extensions + " ").Contains(" " + name + " ", StringComparison.Ordinal);

    private static int QueryGlx()
    {
        var display = GlxGetCurrentDisplay();
        var drawable = GlxGetCurrentDrawable();
        if (display == 0 || drawable == 0)
        {
            return 0;
        }

        GlxQueryDrawable(display, drawable, GlxBackBufferAge, out var age);
        return (int)age;
    }

    private static int QueryEgl()
    {
        var display = EglGetCurrentDisplay();
        var surface = EglGetCurrentSurface(EglDraw);
        if (display == 0 || surface == 0)
        {
            return 0;
        }

        return EglQuerySurface(display, surface, EglBufferAge, out var age) != 0 ? age : 0;
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glXGetCurrentDisplay")]
    private static partial nint GlxGetCurrentDisplay();

    [LibraryImport("libGL.so.1", EntryPoint = "glXGetCurrentDrawable")]
    private static partial nuint GlxGetCurrentDrawable();

    [LibraryImport("libGL.so.1", EntryPoint = "glXQueryExtensionsString")]
    private static partial nint GlxQueryExtensionsString(nint display, int screen);

    [LibraryImport("libGL.so.1", EntryPoint = "glXQueryDrawable")]
    private static partial void GlxQueryDrawable(nint display, nuint drawable, int attribute, out uint value);

    [LibraryImport("libX11.so.6", EntryPoint = "XDefaultScreen")]
    private static partial int XDefaultScreen(nint display);

    [LibraryImport("libEGL.so.1", EntryPoint = "eglGetCurrentDisplay")]
    private static partial nint EglGetCurrentDisplay();

    [LibraryImport("libEGL.so.1", EntryPoint = "eglGetCurrentSurface")]
    private static partial nint EglGetCurrentSurface(int readDraw);

    [LibraryImport("libEGL.so.1", EntryPoint = "eglQueryString")]
    private static partial nint EglQueryString(nint display, int name);

    [LibraryImport("libEGL.so.1", EntryPoint = "eglQuerySurface")]
    private static partial int EglQuerySurface(nint display, nint surface, int attribute, out int value);
}
