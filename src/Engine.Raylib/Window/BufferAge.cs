namespace Engine.Raylib.Window;

/// <summary>
/// How many frames old the window's back buffer is, as the driver tells it: per frame through
/// GLX_EXT_buffer_age or EGL_EXT_buffer_age, or once through the swap method of the window's fbconfig
/// (GLX_OML_swap_method: a copy keeps the frame shown last, age 1; an exchange of two buffers, age 2).
/// 1 holds the frame shown last, 0 is unknown. Asked before drawing into it.
/// </summary>
internal static unsafe class BufferAge
{
    private const int GlxBackBufferAge = 0x20F4;
    private const int GlxFbconfigId = 0x8013;
    private const int GlxSwapMethod = 0x8060;
    private const int GlxSwapExchange = 0x8061;
    private const int GlxSwapCopy = 0x8062;
    private const int EglBufferAge = 0x313D;
    private const int EglDraw = 0x3059;
    private const int EglExtensions = 0x3055;
    private const uint GlRenderer = 0x1F01;

    private static Api api = Api.Unprobed;
    private static bool? measurable;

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

    /// <summary>
    /// The driver tells nothing, and reading the back buffer after a swap says what it holds: a software
    /// renderer, whose back buffer lives in this process and is not handed to the display. Any other
    /// reading may see a buffer the driver is free to replace, so there an untold age stays unknown.
    /// </summary>
    public static bool Measurable => measurable ??= Untold && IsSoftware(X11Interop.HasGlx ? X11Interop.Text(X11Interop.GlGetString(GlRenderer)) : null);

    /// <summary>Mesa's software rasterisers, by the renderer name they give.</summary>
    internal static bool IsSoftware(string? renderer) =>
        renderer is not null
        && (renderer.StartsWith("llvmpipe", StringComparison.Ordinal)
            || renderer.StartsWith("softpipe", StringComparison.Ordinal)
            || renderer.Contains("Software Rasterizer", StringComparison.Ordinal));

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

        if (!X11Interop.HasEgl)
        {
            return Api.None;
        }

        var egl = X11Interop.EglGetCurrentDisplay();
        if (egl != 0 && Has(X11Interop.Text(X11Interop.EglQueryString(egl, EglExtensions)), "EGL_EXT_buffer_age"))
        {
            return Api.Egl;
        }

        return Api.None;
    }

    // False when there is no current GLX context; otherwise what it tells.
    private static bool TryGlx(out Api found)
    {
        found = Api.None;
        var display = X11Interop.HasGlx ? X11Interop.GlxGetCurrentDisplay() : 0;
        if (display == 0)
        {
            return false;
        }

        var screen = X11Interop.XDefaultScreen(display);
        var extensions = X11Interop.Text(X11Interop.GlxQueryExtensionsString(display, screen));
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
    private static int SwapMethod(nint display, int screen)
    {
        var context = X11Interop.GlxGetCurrentContext();
        int id;
        if (context == 0 || X11Interop.GlxQueryContext(display, context, GlxFbconfigId, &id) != 0)
        {
            return 0;
        }

        var wanted = stackalloc int[] { GlxFbconfigId, id, 0 };
        int count;
        var configs = X11Interop.GlxChooseFbConfig(display, screen, wanted, &count);
        if (configs == null)
        {
            return 0;
        }

        try
        {
            int method;
            return count > 0 && X11Interop.GlxGetFbConfigAttrib(display, configs[0], GlxSwapMethod, &method) == 0 ? method : 0;
        }
        finally
        {
            X11Interop.XFree((nint)configs);
        }
    }

    private static bool Has(string? extensions, string name) =>
        extensions is not null && (" " + extensions + " ").Contains(" " + name + " ", StringComparison.Ordinal);

    private static int QueryGlx()
    {
        var display = X11Interop.GlxGetCurrentDisplay();
        var drawable = X11Interop.GlxGetCurrentDrawable();
        if (display == 0 || drawable == 0)
        {
            return 0;
        }

        uint age;
        X11Interop.GlxQueryDrawable(display, drawable, GlxBackBufferAge, &age);
        return (int)age;
    }

    private static int QueryEgl()
    {
        var display = X11Interop.EglGetCurrentDisplay();
        var surface = X11Interop.EglGetCurrentSurface(EglDraw);
        int age;
        if (display == 0 || surface == 0)
        {
            return 0;
        }

        return X11Interop.EglQuerySurface(display, surface, EglBufferAge, &age) != 0 ? age : 0;
    }
}
