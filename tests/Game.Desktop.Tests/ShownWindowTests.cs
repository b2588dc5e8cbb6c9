using System.Diagnostics;
using Game.Desktop.GameScene;
using Raylib_cs;

namespace Game.Desktop.Tests;

/// <summary>
/// The game's real window, read from the X server as the player sees it, against the frame the
/// screenshot holds: a window that stays black, or shows stale or misplaced pixels, fails here even
/// when every frame was drawn right into the target.
/// </summary>
public sealed class ShownWindowTests : IDisposable
{
    private const int Frames = 420;

    private readonly ProgramRun profile = new();

    public void Dispose() => profile.Dispose();

    [WindowFact]
    public void The_window_shows_the_main_screen_the_screenshot_holds()
    {
        Assert.True(Display.IsPresent, "CI=true but there is no display: run the tests under xvfb-run.");
        using var display = new PrivateDisplay();
        var png = Path.Combine(profile.Folder, "main.png");
        (byte[] Rgb, int Width, int Height)? last = null;
        using (var game = RunningGame.OnDisplay(profile.Folder, display.Name, MainGameScene.OfflineOption, "--screenshot", png, "--frames", Frames.ToString(System.Globalization.CultureInfo.InvariantCulture)))
        {
            // Grabbed until the window is gone: the last grab is a few frames short of the screenshot's,
            // on a main screen that has long come in (only the sun's rays turn on it).
            var window = display.WindowOf(game);
            var clock = Stopwatch.StartNew();
            while (display.Grab(window) is { } grab)
            {
                last = grab;
                Assert.True(clock.Elapsed < TimeSpan.FromSeconds(90), "the game did not end:\n" + game.Output);
                Thread.Sleep(50);
            }

            Assert.True(game.WaitForExit(TimeSpan.FromSeconds(30)) == 0, game.Output);
        }

        Assert.True(last is not null, "the window was never read");
        var (shown, width, height) = last.Value;
        Assert.Equal((1080 / 2, 1920 / 2), (width, height));
        var expected = Halved(png);

        // The window shows the reference picture at half its size: each pixel is the mean of two by two.
        long sum = 0;
        var far = 0;
        for (var i = 0; i < shown.Length; i++)
        {
            var d = Math.Abs(shown[i] - expected[i]);
            sum += d;
            far += d > 24 ? 1 : 0;
        }

        var mean = sum / (double)shown.Length;
        Assert.True(mean < 1.0, "the window differs from the screenshot by " + mean.ToString("F2", System.Globalization.CultureInfo.InvariantCulture) + " a channel on average");
        Assert.True(far < shown.Length / 1000, far + " of " + shown.Length + " channels of the window are far from the screenshot's");
    }

    // The screenshot at the window's size, RGB rows top-down, each pixel the mean of the four it covers.
    private static byte[] Halved(string png)
    {
        var image = Raylib.LoadImage(png);
        try
        {
            Assert.Equal((1080, 1920), (image.Width, image.Height));
            var (w, h) = (image.Width / 2, image.Height / 2);
            var rgb = new byte[w * h * 3];
            for (var y = 0; y < h; y++)
            {
                for (var x = 0; x < w; x++)
                {
                    var (a, b, c, d) = (Raylib.GetImageColor(image, 2 * x, 2 * y), Raylib.GetImageColor(image, (2 * x) + 1, 2 * y), Raylib.GetImageColor(image, 2 * x, (2 * y) + 1), Raylib.GetImageColor(image, (2 * x) + 1, (2 * y) + 1));
                    var p = ((y * w) + x) * 3;
                    rgb[p] = (byte)((a.R + b.R + c.R + d.R + 2) / 4);
                    rgb[p + 1] = (byte)((a.G + b.G + c.G + d.G + 2) / 4);
                    rgb[p + 2] = (byte)((a.B + b.B + c.B + d.B + 2) / 4);
                }
            }

            return rgb;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
