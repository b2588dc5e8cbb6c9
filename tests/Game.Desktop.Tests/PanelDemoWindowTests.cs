/*
 * Opens one shared dialog per test in the real program, photographs it after a fixed number of
 * frames and checks the picture by colour. Shoot runs the program and loads the image, which the
 * test unloads in a finally block. Buttons and dialog body are probed at single points given as
 * offsets from the screen's centre, while text and icons are counted over areas. AssertDimmed
 * works out what a board square should look like under the mask from the scenes' own colours, so
 * it follows when those change.
 */
using System.Numerics;
using Game.Desktop.PanelDemo;
using Game.Desktop.Placeholder;
using Raylib_cs;
using EngineColor = Engine.Rendering.Color;
using Image = Raylib_cs.Image;
using static Game.Desktop.Tests.Pixels;

namespace Game.Desktop.Tests;

/// <summary>The shared dialogs in a real window, from their panel templates, over the dimmed board.</summary>
public sealed class PanelDemoWindowTests : IDisposable
{
    // One second at 1/60 s: the 0.5 s open animation has finished.
    private const string Frames = "60";
    /// <summary>
    /// The middle of the 1080 x 1920 screenshot, with y growing downwards: an offset of (-200, 240)
    /// is the pixel (340, 1200), left of the middle and below it.
    /// </summary>
    private static readonly Vector2 Centre = new(540, 960);
    private readonly ProgramRun run = new();

    public void Dispose() => run.Dispose();

    [WindowFact]
    public void The_confirm_dialog_shows_its_question_and_both_buttons_over_the_dimmed_board()
    {
        Assert.True(Display.IsPresent, "CI=true but there is no display: run the tests under xvfb-run.");
        var image = Shoot(PanelDemoScene.Confirm);
        try
        {
            // Squares outside the dialog lie under the shared dim mask.
            AssertDimmed(image, 0, 0);
            AssertDimmed(image, 4, 4);

            var cancel = At(image, Centre + new Vector2(-200, 240));
            Assert.True(cancel.R > cancel.G + 45, "the cancel button is red: " + Show(cancel));
            var yes = At(image, Centre + new Vector2(200, 240));
            Assert.True(yes.G > yes.R + 15, "the right button is green: " + Show(yes));
            AssertCream(At(image, Centre + new Vector2(0, 100)), "dialog body");

            // The question is drawn as text on the body: dark strokes in its two lines.
            var ink = Count(image, new Rectangle(150, 840, 780, 120), c => c.R < 140 && c.G < 110);
            // The area holds 780 x 120 = 93,600 pixels. Too few dark ones mean that the text is
            // missing, too many that something dark covers the body.
            Assert.InRange(ink, 2000, 40000);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    [WindowFact]
    public void The_reward_dialog_shows_a_row_with_an_icon_for_each_reward_and_its_take_button()
    {
        Assert.True(Display.IsPresent, "CI=true but there is no display: run the tests under xvfb-run.");
        var image = Shoot(PanelDemoScene.Reward);
        try
        {
            AssertDimmed(image, 0, 4);
            var take = At(image, Centre + new Vector2(0, 300));
            Assert.True(take.R > 200 && take.G > 140 && take.B < 120, "the take button is yellow: " + Show(take));

            // Rows of 220 with 30 between, centred; each icon box 160 across: diamond, gold coin, skill.
            Assert.InRange(Count(image, IconBox(290), c => c.B > c.R + 40), 2000, 25600);
            // The upper bound is the whole 160 x 160 box, so the lower one decides: at least 2,000
            // pixels in the icon's own colour.
            Assert.InRange(Count(image, IconBox(540), c => c.R > 200 && c.G > 160 && c.B < 110), 2000, 25600);
            Assert.InRange(Count(image, IconBox(790), c => c.B > c.G + 30), 2000, 25600);
            AssertCream(At(image, Centre + new Vector2(0, 180)), "dialog body");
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

    /// <summary>
    /// The board alternates by the parity of row plus column, so (0, 0) and (4, 4) are both light
    /// squares. Each channel is scaled by one minus the mask's alpha, which is what a black layer
    /// of that alpha leaves: at 0.6, a channel of 200 would drop to 80.
    /// </summary>
    private static void AssertDimmed(Image image, int column, int row)
    {
        var plain = (row + column) % 2 == 0 ? PlaceholderScene.LightSquare : PlaceholderScene.DarkSquare;
        var expected = plain * new EngineColor(1f - Game.Board.MainScene.MaskColor.A, 1f - Game.Board.MainScene.MaskColor.A, 1f - Game.Board.MainScene.MaskColor.A);
        var found = At(image, PlaceholderScene.ToScreen(PlaceholderScene.CellCentre(column, row)));
        Assert.True(Distance(expected, found) < 24, "square " + column + "," + row + " dimmed: expected " + expected + ", found " + Show(found));
    }

    /// <summary>
    /// All three channels have a floor, so a dark text stroke or a body under the dim mask fails.
    /// </summary>
    private static void AssertCream(Color c, string what) =>
        Assert.True(c.R > 230 && c.G > 215 && c.B > 170, what + " is cream: " + Show(c));

    /// <summary>
    /// The box is centred on x: for 290 it covers columns 210 to 369 and rows 800 to 959.
    /// </summary>
    private static Rectangle IconBox(float x) => new(x - 80, 800, 160, 160);

    /// <summary>
    /// Sums the differences of the three channels and leaves alpha out. The engine's 0 to 1
    /// channels are scaled to 255 and cut to whole numbers, so 0.5 becomes 127 and lies 3 away from
    /// 130.
    /// </summary>
    private static int Distance(EngineColor e, Color a) =>
        Math.Abs((int)(e.R * 255) - a.R) + Math.Abs((int)(e.G * 255) - a.G) + Math.Abs((int)(e.B * 255) - a.B);
}
