using System.Runtime.InteropServices;

namespace Engine.Raylib.Window;

/// <summary>
/// How many frames old the window's back buffer is, as the driver tells it: per frame through
/// GLX_EXT_buffer_age or EGL_EXT_buffer_age, or once through the swap method of the window's fbconfig
/// (GLX_OML_swap_method: a copy keeps the frame shown last, age 1; an exchange of two buffers, age 2).
/// 1 holds the frame shown last, 0 is unknown. Asked before drawing into it.
/// </summary>
internal static partial class BufferAge
{
    private const int GlxBackBufferAge = 0x20F4;
    private const int GlxFbconfigId = 0x8013;
    private const int GlxSwapMethod = 0x8060;
    private const int GlxSwapExchange = 0x8061;
    private const int GlxSwapCopy = 0x8062;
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
        SwapCopy,
        SwapExchange,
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
                Api.SwapCopy => 1,
                Api.SwapExchange => 2,
                _ => 0,
            };
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            api = Api.None;
            return 0;
        }
    }

    /// <summary>The interface that answers (Glx, Egl, SwapCopy, SwapExchange or None), once asked.</summary>
    public static string Source => api.ToString();

    /// <summary>The driver tells nothing about the back buffer: what it holds has to be measured.</summary>
    public static bool Untold
    {
        get
        {
            if (api == Api.Unprobed)
            {
                Query();
            }

            return api == Api.None;
        }
    }

    // Found once, by extension: asking a driver for an attribute it lacks is an X error.
    private static Api Probe()
    {
        if (!OperatingSystem.IsLinux())
        {
            return Api.None;
        }

        if (TryGlx(out var glx))
        {
            return glx;
        }

        var egl = EglGetCurrentDisplay();
        if (egl != 0 && Has(Marshal.PtrToStringAnsi(EglQueryString(egl, EglExtensions)), "EGL_EXT_buffer_age"))
        {
            return Api.Egl;
        }

        return Api.None;
    }

    // False when there is no current GLX context; otherwise what it tells.
    private static bool TryGlx(out Api found)
    {
        found = Api.None;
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
        var extensions = Marshal.PtrToStringAnsi(GlxQueryExtensionsString(display, screen));
        if (Has(extensions, "GLX_EXT_buffer_age"))
        {
            found = Api.Glx;
        }
        else if (Has(extensions, "GLX_OML_swap_method"))
        {
            found = SwapMethod(display, screen) switch
            {
                GlxSwapCopy => Api.SwapCopy,
                GlxSwapExchange => Api.SwapExchange,
                _ => Api.None,
            };
        }

        return true;
    }

    // The swap method of the fbconfig the current context was made with; 0 when it cannot be found.
    private static unsafe int SwapMethod(nint display, int screen)
    {
        var context = GlxGetCurrentContext();
        if (context == 0 || GlxQueryContext(display, context, GlxFbconfigId, out var id) != 0)
        {
            return 0;
        }

        var wanted = stackalloc int[] { GlxFbconfigId, id, 0 };
        var configs = GlxChooseFbConfig(display, screen, wanted, out var count);
        if (configs == 0)
        {
            return 0;
        }

        try
        {
            return count > 0 && GlxGetFbConfigAttrib(display, *(nint*)configs, GlxSwapMethod, out var method) == 0 ? method : 0;
        }
        finally
        {
            XFree(configs);
        }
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

    [LibraryImport("libGL.so.1", EntryPoint = "glXGetCurrentContext")]
    private static partial nint GlxGetCurrentContext();

    [LibraryImport("libGL.so.1", EntryPoint = "glXQueryContext")]
    private static partial int GlxQueryContext(nint display, nint context, int attribute, out int value);

    [LibraryImport("libGL.so.1", EntryPoint = "glXChooseFBConfig")]
    private static unsafe partial nint GlxChooseFbConfig(nint display, int screen, int* attributes, out int count);

    [LibraryImport("libGL.so.1", EntryPoint = "glXGetFBConfigAttrib")]
    private static partial int GlxGetFbConfigAttrib(nint display, nint config, int attribute, out int value);

    [LibraryImport("libX11.so.6", EntryPoint = "XFree")]
    private static partial int XFree(nint data);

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
