using System.Numerics;
using Game.Desktop.PanelDemo;
using Raylib_cs;
using Image = Raylib_cs.Image;

namespace Game.Desktop.Tests;

/// <summary>A forced tutorial step in a real window: the screen masked but for the hole over its button.</summary>
public sealed class GuideWindowTests : IDisposable
{
    private readonly ProgramRun run = new();

    public void Dispose() => run.Dispose();

    [WindowFact]
    public void The_forced_step_masks_the_screen_but_for_the_button_and_puts_the_hand_on_it()
    {
        Assert.True(Display.IsPresent, "CI=true but there is no display: run the tests under xvfb-run.");
        var png = Path.Combine(run.Folder, "guide.png");
        var exit = run.Run(TimeSpan.FromSeconds(60), PanelDemoScene.Option, PanelDemoScene.Guide, "--screenshot", png, "--frames", "30");
        Assert.True(exit == 0, "exit code " + exit + ":\n" + run.Output);
        var image = Raylib.LoadImage(png);
        try
        {
            Assert.Equal((1080, 1920), (image.Width, image.Height));
            var centre = new Vector2(540 + GuideDemo.ButtonCentre.X, 960 - GuideDemo.ButtonCentre.Y);
            var half = GuideDemo.ButtonSize / 2;

            // Inside the hole the button shows at full strength (its left part: the hand stands on the middle).
            var inside = Raylib.GetImageColor(image, (int)(centre.X - half.X + 40), (int)centre.Y);
            Assert.True(inside.G > 180 && inside.R < 120, "the button shows through the hole: " + Show(inside));
            var greens = Count(image, centre - half + new Vector2(10, 10), centre + half - new Vector2(10, 10), c => c.G > 180 && c.R < 120);
            Assert.InRange(greens, (int)(half.X * half.Y * 4 * 0.6f), (int)(half.X * half.Y * 4));

            // Everywhere else lies under the mask: the board's squares and the title are dark.
            Assert.Equal(0, Count(image, new Vector2(0, 0), new Vector2(1080, 1400), c => c.R + c.G + c.B > 3 * 110));

            // The hand: light skin pixels over the button's middle.
            Assert.True(Count(image, centre - new Vector2(100, 100), centre + new Vector2(100, 140), c => c.R > 200 && c.G > 180 && c.B > 130 && c.B < 230) > 300);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private static int Count(Image image, Vector2 from, Vector2 to, Func<Color, bool> match)
    {
        var n = 0;
        for (var y = (int)from.Y; y < (int)to.Y; y++)
        {
            for (var x = (int)from.X; x < (int)to.X; x++)
            {
                n += match(Raylib.GetImageColor(image, x, y)) ? 1 : 0;
            }
        }

        return n;
    }

    private static string Show(Color c) => c.R + "," + c.G + "," + c.B;
}
