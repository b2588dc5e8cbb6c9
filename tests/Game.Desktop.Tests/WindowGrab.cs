using System.Runtime.InteropServices;

namespace Game.Desktop.Tests;

/// <summary>
/// What a window shows, read from the X server as the player sees it (not what the program drew into its
/// own buffers). A window gone, or one being closed, gives nothing instead of ending the test run: Xlib's
/// default handler of a protocol error would.
/// </summary>
internal static unsafe partial class WindowGrab
{
    private const int ZPixmap = 2;
    private static int handlerSet;

    /// <summary>The window's pixels as RGB rows, top-down, with its size; null when it cannot be read.</summary>
    public static (byte[] Rgb, int Width, int Height)? Take(string displayName, ulong window)
    {
        if (Interlocked.Exchange(ref handlerSet, 1) == 0)
        {
            XSetErrorHandler(&OnError);
        }

        var display = XOpenDisplay(displayName);
        Assert.True(display != 0, "the display " + displayName + " cannot be opened");
        try
        {
            if (XGetGeometry(display, (nuint)window, out _, out _, out _, out var width, out var height, out _, out _) == 0)
            {
                return null;
            }

            var image = XGetImage(display, (nuint)window, 0, 0, width, height, nuint.MaxValue, ZPixmap);
            if (image == 0)
            {
                return null;
            }

            try
            {
                // A 24-bit TrueColor visual, as Xvfb's screen is made: 0xRRGGBB.
                var rgb = new byte[width * height * 3];
                for (var y = 0; y < height; y++)
                {
                    for (var x = 0; x < width; x++)
                    {
                        var pixel = XGetPixel(image, x, y);
                        var p = ((y * (int)width) + x) * 3;
                        rgb[p] = (byte)(pixel >> 16);
                        rgb[p + 1] = (byte)(pixel >> 8);
                        rgb[p + 2] = (byte)pixel;
                    }
                }

                return (rgb, (int)width, (int)height);
            }
            finally
            {
                XDestroyImage(image);
            }
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    [UnmanagedCallersOnly]
    private static int OnError(nint display, nint error) => 0;

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial nint XSetErrorHandler(delegate* unmanaged<nint, nint, int> handler);

    [LibraryImport("libX11.so.6")]
    private static partial int XGetGeometry(nint display, nuint drawable, out nuint root, out int x, out int y, out uint width, out uint height, out uint border, out uint depth);

    [LibraryImport("libX11.so.6")]
    private static partial nint XGetImage(nint display, nuint drawable, int x, int y, uint width, uint height, nuint planes, int format);

    [LibraryImport("libX11.so.6")]
    private static partial nuint XGetPixel(nint image, int x, int y);

    [LibraryImport("libX11.so.6")]
    private static partial int XDestroyImage(nint image);
}
