using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using static Game.Desktop.Tests.Pixels;

namespace Game.Desktop.Tests;

/// <summary>
/// Clicks whose press and release reach the window within one frame, as a touchpad tap or a quick click
/// sends them, each must still act: on the consent box and on the guest login.
/// </summary>
public sealed class QuickTapWindowTests : IDisposable
{
    // The window opens at half the reference size, so a window pixel is two reference pixels.
    private static readonly (int X, int Y) ConsentBox = (120, 850);
    private static readonly (int X, int Y) GuestButton = (270, 715);

    private readonly ProgramRun profile = new();

    public void Dispose() => profile.Dispose();

    [WindowFact]
    public void A_quick_click_on_the_consent_box_unticks_it_and_the_guest_login_then_is_refused()
    {
        var image = Play(ConsentBox, GuestButton);
        try
        {
            Assert.True(Count(image, new Rectangle(200, 1660, 100, 100), c => c.G > c.R + 30) < 50, "the consent box is unticked");
            var guest = At(image, new Vector2(540, 1430));
            Assert.True(guest.R > 200 && guest.G > 150 && guest.B < 120, "still on the login screen: " + Show(guest));
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    [WindowFact]
    public void A_quick_click_on_the_guest_login_reaches_the_main_screen()
    {
        var image = Play(GuestButton);
        try
        {
            var start = At(image, new Vector2(540, 1700));
            Assert.True(start.G > start.R + 15, "the main screen's start button is green: " + Show(start));
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>The game on a display of its own; once the login buttons show, the clicks; the frame at the end.</summary>
    private Image Play(params (int X, int Y)[] clicks)
    {
        Assert.True(Display.IsPresent, "CI=true but there is no display: run the tests under xvfb-run.");
        using var display = new PrivateDisplay();
        var png = Path.Combine(profile.Folder, "quick.png");
        using (var game = RunningGame.OnDisplay(profile.Folder, display.Name, "--screenshot", png, "--frames", "480"))
        {
            var clock = Stopwatch.StartNew();
            while (!game.Output.Contains("not need to update", StringComparison.Ordinal))
            {
                Assert.True(clock.Elapsed < TimeSpan.FromSeconds(60), "the login buttons never showed:\n" + game.Output);
                Thread.Sleep(20);
            }

            // Under X every press and release is heard; a window library that stops handing over its
            // display would lose quick taps again, so the mode in use is pinned here, not only its effect.
            Assert.Contains("Pointer input: every press and release (X11)", game.Output, StringComparison.Ordinal);
            foreach (var (x, y) in clicks)
            {
                display.Click(game, x, y);
                Thread.Sleep(300);
            }

            Assert.True(game.WaitForExit(TimeSpan.FromSeconds(90)) == 0, game.Output);
        }

        var image = Raylib.LoadImage(png);
        Assert.Equal((1080, 1920), (image.Width, image.Height));
        return image;
    }
}
