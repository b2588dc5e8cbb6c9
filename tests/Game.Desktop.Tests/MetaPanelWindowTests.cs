using System.Numerics;
using Game.Desktop.PanelDemo;
using Raylib_cs;
using Image = Raylib_cs.Image;
using static Game.Desktop.Tests.Pixels;

namespace Game.Desktop.Tests;

/// <summary>The hero roster and the sign-in in a real window, from their templates, under the diamond bar.</summary>
public sealed class MetaPanelWindowTests : IDisposable
{
    // One second at 1/60 s: the open animations and the atlas loads are over.
    private const string Frames = "60";
    private static readonly Vector2 Centre = new(540, 960);
    private readonly ProgramRun run = new();

    public void Dispose() => run.Dispose();

    [WindowFact]
    public void The_roster_shows_the_heros_figure_stats_and_buttons_under_the_diamond_bar()
    {
        Assert.True(Display.IsPresent, "CI=true but there is no display: run the tests under xvfb-run.");
        var image = Shoot(PanelDemoScene.Role);
        try
        {
            // The figure fills much of its box with colours that are not the panel's cream.
            var figure = Count(image, new Rectangle(330, 300, 440, 440), c => !(c.R > 230 && c.G > 215 && c.B > 170));
            Assert.InRange(figure, 40000, 193600);

            // The portrait is round to its bottom: no figure cut flat along the box's lower edge.
            var bottom = Count(image, new Rectangle(330, 728, 440, 10), c => !(c.R > 230 && c.G > 215 && c.B > 170));
            Assert.True(bottom < 1200, "the figure runs flat along the portrait's bottom: " + bottom);

            var levelUp = At(image, Centre + new Vector2(-220, 680));
            Assert.True(levelUp.B > levelUp.R + 30, "the level-up button is blue: " + Show(levelUp));
            var choose = At(image, Centre + new Vector2(220, 680));
            Assert.True(choose.G > choose.R + 15, "the choose button is green: " + Show(choose));

            // The hero's name in dark strokes, and the bar along the top edge: its diamond and its plus button.
            Assert.InRange(Count(image, new Rectangle(390, 740, 300, 80), c => c.R < 140 && c.G < 110), 500, 20000);
            var plus = At(image, new Vector2(660, 75));
            Assert.True(plus.G > plus.R + 15, "the diamond bar's plus button is green: " + Show(plus));
            Assert.InRange(Count(image, new Rectangle(370, 15, 80, 80), c => c.B > c.R + 40), 500, 6400);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    [WindowFact]
    public void The_sign_in_marks_the_days_signed_and_offers_today()
    {
        Assert.True(Display.IsPresent, "CI=true but there is no display: run the tests under xvfb-run.");
        var image = Shoot(PanelDemoScene.SignIn);
        try
        {
            // Cells of the first row at x 240, 440, 640, 840; the first two days carry the green check.
            static bool Green(Color c) => c.G > c.R + 40 && c.G > c.B + 20;
            for (var day = 0; day < 4; day++)
            {
                var marks = Count(image, new Rectangle(180 + (200 * day), 700, 120, 100), Green);
                if (day < PanelDemoScene.DemoSignedDays)
                {
                    Assert.True(marks > 1500, "day " + (day + 1) + " is marked: " + marks);
                }
                else
                {
                    Assert.True(marks < 100, "day " + (day + 1) + " is not marked: " + marks);
                }
            }

            var sign = At(image, Centre + new Vector2(0, 340));
            Assert.True(sign.G > sign.R + 15, "the sign button is green, not greyed: " + Show(sign));
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private Image Shoot(string which)
    {
        var png = Path.Combine(run.Folder, which + ".png");
        var exit = run.Run(TimeSpan.FromSeconds(60), PanelDemoScene.Option, which, "--screenshot", png, "--frames", Frames);
        Assert.True(exit == 0, "exit code " + exit + ":\n" + run.Output);
        var image = Raylib.LoadImage(png);
        Assert.Equal((1080, 1920), (image.Width, image.Height));
        return image;
    }
}
