using System.Numerics;
using System.Text.RegularExpressions;
using Game.Board;
using Game.Desktop.BoardDemo;
using Raylib_cs;

namespace Game.Desktop.Tests;

/// <summary>A revealed board in the window: the hero, the monsters with their numbers, and a floating hurt.</summary>
public partial class BoardDemoWindowTests
{
    [WindowFact]
    public void A_revealed_board_shows_the_hero_the_monsters_their_numbers_and_a_floating_hurt()
    {
        Assert.True(Display.IsPresent, "CI=true but there is no display: run the tests under xvfb-run.");
        using var run = new ProgramRun();
        var png = Path.Combine(run.Folder, "board.png");

        // 4.5 s at 60 frames a second: the banner, the reveal and 1 s of the floating number.
        var exit = run.Run(TimeSpan.FromSeconds(90), BoardDemoScene.Option, "--screenshot", png, "--frames", "270");

        Assert.True(exit == 0, "exit code " + exit + ":\n" + run.Output);
        var layout = Layout().Match(run.Output);
        Assert.True(layout.Success, "no layout line:\n" + run.Output);
        var hero = int.Parse(layout.Groups["hero"].Value);
        var numbered = int.Parse(layout.Groups["number"].Value);
        var kinds = layout.Groups["squares"].Value.Split(' ').Select(p => p.Split('=')).ToDictionary(p => int.Parse(p[0]), p => p[1]);
        var monsters = kinds.Where(k => k.Value == "Monster").Select(k => k.Key).ToList();
        Assert.Equal(12, hero);
        Assert.NotEmpty(monsters);

        var image = Raylib.LoadImage(png);
        try
        {
            Assert.Equal((1080, 1920), (image.Width, image.Height));
            var gold = kinds.First(k => k.Value == "Gold").Key;
            var tile = At(image, Centre(gold) + new Vector2(-70, -75));

            // A figure stands on the hero's square and on every monster's: much of the middle is not the tile.
            Assert.True(Changed(image, hero, tile) > 0.2f, "hero square " + Changed(image, hero, tile));
            foreach (var monster in monsters)
            {
                Assert.True(Changed(image, monster, tile) > 0.2f, "monster square " + monster + ": " + Changed(image, monster, tile));

                // The attack and life plates under the figure: dark red and dark green.
                Assert.True(Count(image, Centre(monster) + new Vector2(0, 55), new Vector2(150, 40), c => c.R > 120 && c.G < 70 && c.B < 70) > 40, "attack plate " + monster);
                Assert.True(Count(image, Centre(monster) + new Vector2(0, 55), new Vector2(150, 40), c => c.G > 70 && c.R < 90 && c.B < 90) > 40, "life plate " + monster);
            }

            // The hurt of 12 floats as red glyphs above its square, risen by most of a unit.
            var red = Count(image, Centre(numbered) + new Vector2(0, -105), new Vector2(140, 70), c => c.R > 170 && c.G < 110 && c.B < 110);
            Assert.True(red > 150, "red glyph pixels " + red);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    [GeneratedRegex(@"BoardDemo layout: hero=(?<hero>\d+) number=(?<number>\d+) (?<squares>[0-9A-Za-z= ]+)")]
    private static partial Regex Layout();

    /// <summary>A square's centre in screenshot pixels (the camera at the origin, 100 pixels per unit).</summary>
    private static Vector2 Centre(int square)
    {
        var world = MainScene.SquareCentre(square);
        return new Vector2((world.X * 100f) + 540f, 960f - (world.Y * 100f));
    }

    private static Color At(Image image, Vector2 p) => Raylib.GetImageColor(image, (int)p.X, (int)p.Y);

    /// <summary>The share of the square's middle (1 × 1 unit) that differs clearly from the tile.</summary>
    private static float Changed(Image image, int square, Color tile)
    {
        var changed = Count(image, Centre(square), new Vector2(100, 100), c => Math.Abs(c.R - tile.R) + Math.Abs(c.G - tile.G) + Math.Abs(c.B - tile.B) > 90);
        return changed / 10000f;
    }

    private static int Count(Image image, Vector2 centre, Vector2 size, Func<Color, bool> match)
    {
        var count = 0;
        for (var x = (int)(centre.X - (size.X / 2)); x < centre.X + (size.X / 2); x++)
        {
            for (var y = (int)(centre.Y - (size.Y / 2)); y < centre.Y + (size.Y / 2); y++)
            {
                if (match(Raylib.GetImageColor(image, x, y)))
                {
                    count++;
                }
            }
        }

        return count;
    }
}
