using System.Numerics;
using Game.Desktop.GameScene;
using Raylib_cs;
using Image = Raylib_cs.Image;
using static Game.Desktop.Tests.Pixels;

namespace Game.Desktop.Tests;

/// <summary>The game as it starts in a window: the main screen, and a maze's first floor with the battle panel.</summary>
public sealed class GameWindowTests : IDisposable
{
    private readonly ProgramRun run = new();

    public void Dispose() => run.Dispose();

    [WindowFact]
    public void The_program_starts_on_the_main_screen_with_the_first_maze_chosen_over_its_map()
    {
        Assert.True(Display.IsPresent, "CI=true but there is no display: run the tests under xvfb-run.");
        var image = Shoot("main", 90);
        try
        {
            var start = At(image, new Vector2(540, 1700));
            Assert.True(start.G > start.R + 15, "the start button is green: " + Show(start));

            // The first card, enlarged as the one chosen, shows its forest; the locked second one is grey.
            Assert.InRange(Count(image, new Rectangle(130, 800, 370, 290), c => c.G > c.R + 15 && c.G > c.B + 15), 25000, 107300);
            Assert.InRange(Count(image, new Rectangle(650, 860, 360, 280), IsGrey), 25000, 100800);

            // The locked card says so on its face: the gold lock over its picture, the maze to clear under it.
            var gold = Count(image, new Rectangle(760, 940, 130, 130), c => c.R > 200 && c.G > 140 && c.B < 110);
            Assert.True(gold > 3000, "the lock over the locked card: " + gold);
            var words = Count(image, new Rectangle(640, 1200, 380, 90), c => c.R < 140 && c.G < 110 && c.B < 90);
            Assert.True(words > 400, "the locked card names the maze to clear: " + words);

            // The map of the first maze lies behind the screen: its sky, not the window's clear colour.
            var sky = Count(image, new Rectangle(0, 0, 1080, 40), c => c.B > c.R + 10);
            Assert.True(sky > 20000, "the forest's sky behind the screen: " + sky);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    [WindowFact]
    public void A_started_maze_shows_the_battle_panel_over_its_first_floor()
    {
        Assert.True(Display.IsPresent, "CI=true but there is no display: run the tests under xvfb-run.");

        // Past the banner and the reveal of the floor, before the first floor's help.
        var image = Shoot("battle", 165, MainGameScene.PlayOption, "40001");
        try
        {
            // The diamond bar along the top edge in full, clear of the maze's ribbon: the diamond, the count, the plus.
            Assert.InRange(Count(image, new Rectangle(370, 15, 80, 80), c => c.B > c.R + 40), 500, 6400);
            Assert.True(Count(image, new Rectangle(500, 25, 110, 60), c => c.R > 220 && c.G > 220 && c.B > 220) > 60, "the diamond count");
            var plus = Count(image, new Rectangle(645, 20, 70, 70), c => c.G > c.R + 15 && c.G > c.B + 15);
            Assert.True(plus > 600, "the plus button: " + plus);
            Assert.True(Count(image, new Rectangle(645, 20, 70, 70), c => c.R > 230 && c.G > 220 && c.B > 190) > 100, "the plus sign on it");

            var heart = At(image, new Vector2(80, 295));
            Assert.True(heart.R > heart.G + 80, "the life icon: " + Show(heart));
            var baseSkill = Count(image, new Rectangle(40, 1595, 90, 90), c => c.G > c.R + 30);
            Assert.True(baseSkill > 1500, "the hero's base skill in the first slot: " + baseSkill);
            var lastLock = Count(image, new Rectangle(968, 1610, 56, 60), c => c.R > 180 && c.G > 130 && c.B < 100);
            Assert.True(lastLock > 200, "the last slot is locked: " + lastLock);

            // The hero stands on the centre square, the squares around him are drawn.
            Assert.True(Count(image, new Rectangle(480, 930, 120, 180), c => c.R > 170 && c.G < 90 && c.B < 90) > 300, "the hero on square 12");
            Assert.True(Count(image, new Rectangle(60, 545, 960, 950), c => c.R > 200 && c.G > 160 && c.B > 110 && c.R > c.B + 40) > 100000, "the board's squares");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private Image Shoot(string name, int frames, params string[] more)
    {
        var png = Path.Combine(run.Folder, name + ".png");
        string[] args = [MainGameScene.OfflineOption, .. more, "--screenshot", png, "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture)];
        var exit = run.Run(TimeSpan.FromSeconds(90), args);
        Assert.True(exit == 0, "exit code " + exit + ":\n" + run.Output);
        var image = Raylib.LoadImage(png);
        Assert.Equal((1080, 1920), (image.Width, image.Height));
        return image;
    }

    private static bool IsGrey(Color c) => Math.Abs(c.R - c.G) < 12 && Math.Abs(c.G - c.B) < 12 && c.R < 200;
}
