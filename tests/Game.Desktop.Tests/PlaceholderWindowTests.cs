/*
 * Runs the placeholder scene for three frames and compares its screenshot with the scene's own
 * constants: the background, the centre of each square, and the two lines of text. Text is judged
 * by Strokes, which counts ink and background pixels in a band around a label, so no exact glyph
 * shapes are needed. At the end the program's log must tell of the screenshot as well.
 */
using System.Numerics;
using Game.Desktop.Placeholder;
using Raylib_cs;
using EngineColor = Engine.Rendering.Color;

namespace Game.Desktop.Tests;

public class PlaceholderWindowTests
{
    [WindowFact]
    public void The_program_draws_the_board_and_its_chinese_text_into_the_screenshot()
    {
        Assert.True(Display.IsPresent, "CI=true but there is no display: run the tests under xvfb-run.");
        using var run = new ProgramRun();
        var png = Path.Combine(run.Folder, "shot.png");

        var exit = run.Run(TimeSpan.FromSeconds(60), PlaceholderScene.Option, "--screenshot", png, "--frames", "3");

        Assert.True(exit == 0, "exit code " + exit + ":\n" + run.Output);
        var image = Raylib.LoadImage(png);
        try
        {
            Assert.Equal((1080, 1920), (image.Width, image.Height));
            AssertNear(EngineColor.FromBytes(40, 30, 24), Raylib.GetImageColor(image, 4, 4), "background");
            for (var row = 0; row < PlaceholderScene.Rows; row++)
            {
                for (var column = 0; column < PlaceholderScene.Columns; column++)
                {
                    var centre = PlaceholderScene.ToScreen(PlaceholderScene.CellCentre(column, row));
                    // An even sum of row and column is a light square: (0, 0) is light, (1, 0)
                    // dark.
                    var expected = (row + column) % 2 == 0 ? PlaceholderScene.LightSquare : PlaceholderScene.DarkSquare;
                    AssertNear(expected, Raylib.GetImageColor(image, (int)centre.X, (int)centre.Y), "square " + column + "," + row);
                }
            }

            // Text: strokes of the label's colour mixed with background, inside the label's line.
            var title = Strokes(image, PlaceholderScene.ToScreen(PlaceholderScene.TitlePosition), 130, PlaceholderScene.TitleColor);
            // The band is 800 wide and 2 x 130 high, 208,000 pixels, of which the strokes may fill
            // only a part.
            Assert.InRange(title.Ink, 3000, 40000);
            Assert.True(title.Background > title.Ink, "the title is a filled block, not text");
            var hint = Strokes(image, PlaceholderScene.ToScreen(PlaceholderScene.HintPosition), 60, EngineColor.White);
            Assert.InRange(hint.Ink, 800, 15000);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }

        // Single demands exactly one log file; none or a second one fails the test.
        var logs = Directory.GetFiles(Path.Combine(run.Folder, "state", Program.GameFolder, "logs"), "*.log");
        Assert.Contains("Screenshot written", File.ReadAllText(Assert.Single(logs)));
    }

    /// <summary>
    /// Scans height rows above and below the centre, over the fixed columns 140 to 939. Blended
    /// pixels at a stroke's edge that are near neither colour count as neither, so the two numbers
    /// need not add up to the band.
    /// </summary>
    private static (int Ink, int Background) Strokes(Image image, Vector2 centre, int height, EngineColor ink)
    {
        int inked = 0, background = 0;
        for (var y = (int)centre.Y - height; y < (int)centre.Y + height; y++)
        {
            for (var x = 140; x < 940; x++)
            {
                var c = Raylib.GetImageColor(image, x, y);
                if (Distance(ink, c) < 40)
                {
                    inked++;
                }
                else if (Distance(EngineColor.FromBytes(40, 30, 24), c) < 12)
                {
                    background++;
                }
            }
        }

        return (inked, background);
    }

    /// <summary>
    /// The limit is on the sum of the channels: three each off by 3 pass with 9, three off by 4
    /// fail with 12.
    /// </summary>
    private static void AssertNear(EngineColor expected, Color actual, string what) =>
        Assert.True(Distance(expected, actual) < 12, what + ": expected " + expected + ", found " + actual.R + "," + actual.G + "," + actual.B);

    /// <summary>
    /// The cast cuts fractions off, which can cost up to one step per channel; the callers' limits
    /// leave room for it.
    /// </summary>
    private static int Distance(EngineColor e, Color a) =>
        Math.Abs((int)(e.R * 255) - a.R) + Math.Abs((int)(e.G * 255) - a.G) + Math.Abs((int)(e.B * 255) - a.B);
}
