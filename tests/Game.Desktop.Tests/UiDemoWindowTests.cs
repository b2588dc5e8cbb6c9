/*
 * Runs the built program on its demo scene, loads the screenshot it leaves and checks pixels
 * against the colours and positions UiDemoScene publishes. Flat areas are read as one pixel
 * through At and AssertNear. Glyphs and text are judged by how many pixels of a box match, through
 * Count and Ink. The picture can only be read once the run has ended, and it lies in a folder that
 * goes when the run is disposed.
 */
using System.Numerics;
using Game.Desktop.Demo;
using Raylib_cs;
using EngineColor = Engine.Rendering.Color;
using Image = Raylib_cs.Image;
using UiMaterials = Engine.UI.UiMaterials;

namespace Game.Desktop.Tests;

public class UiDemoWindowTests
{
    [WindowFact]
    public void The_demo_scene_shows_panel_controls_clipped_strip_greyed_parts_and_finished_tweens()
    {
        Assert.True(Display.IsPresent, "CI=true but there is no display: run the tests under xvfb-run.");
        using var run = new ProgramRun();
        var png = Path.Combine(run.Folder, "demo.png");

        // 30 frames at 1/60 s: both tweens (0.4 s) have finished.
        var exit = run.Run(TimeSpan.FromSeconds(60), "--demo", "--screenshot", png, "--frames", "30");

        // Checked before the picture is loaded, so a failed start reports the program's own output
        // and not a wrong pixel.
        Assert.True(exit == 0, "exit code " + exit + ":\n" + run.Output);
        var image = Raylib.LoadImage(png);
        try
        {
            AssertNear(UiDemoScene.Backdrop, At(image, new Vector2(20, 20)), "backdrop");
            AssertNear(UiDemoScene.PanelColor, At(image, new Vector2(900, 1100)), "panel");
            AssertNear(UiDemoScene.OkColor, At(image, UiDemoScene.OkCentre - new Vector2(140, 45)), "button");
            // The expected grey is worked out from the scene's own CancelColor, so a new colour
            // there needs no change here.
            AssertNear(UiMaterials.ToGrey(UiDemoScene.CancelColor), At(image, UiDemoScene.CancelCentre - new Vector2(140, 45)), "greyed button");
            AssertNear(UiDemoScene.MarkColor, At(image, UiDemoScene.ToggleCentre), "toggle mark");
            AssertNear(UiDemoScene.CancelColor, At(image, UiDemoScene.IconCentre), "textured icon");
            AssertNear(UiMaterials.ToGrey(UiDemoScene.CancelColor), At(image, UiDemoScene.GreyIconCentre), "icon through the grey shader");

            for (var i = 0; i < 4; i++)
            {
                AssertNear(UiDemoScene.CellColor(i), At(image, UiDemoScene.CellCentre(i) - new Vector2(60, 60)), "strip cell " + i);
            }

            // The fifth cell starts inside the viewport and is cut at its edge.
            var viewRight = UiDemoScene.ViewCentre.X + (UiDemoScene.ViewSize.X * 0.5f);
            // The two samples lie 6 pixels either side of the viewport's right edge, at one
            // height. Cell colour on the left and panel colour on the right place the cut within
            // those 12 pixels.
            AssertNear(UiDemoScene.CellColor(4), At(image, new Vector2(viewRight - 6, UiDemoScene.ViewCentre.Y - 60)), "cut cell inside");
            AssertNear(UiDemoScene.PanelColor, At(image, new Vector2(viewRight + 6, UiDemoScene.ViewCentre.Y - 60)), "cut cell outside");

            var barLeft = UiDemoScene.BarCentre.X - (UiDemoScene.BarSize.X * 0.5f);
            // The fill grows from the left edge. A bar 400 wide filled to 0.25 would end 100 from
            // its left, with the samples at 92 and 108.
            var fillEnd = barLeft + (UiDemoScene.BarSize.X * UiDemoScene.BarFill);
            AssertNear(UiDemoScene.BarFront, At(image, new Vector2(fillEnd - 8, UiDemoScene.BarCentre.Y)), "bar fill");
            AssertNear(UiDemoScene.BarBack, At(image, new Vector2(fillEnd + 8, UiDemoScene.BarCentre.Y)), "bar rest");

            AssertNear(UiDemoScene.BadgeColor, At(image, UiDemoScene.BadgeEnd), "badge at the end of its slide");
            AssertNear(UiDemoScene.PanelColor, At(image, UiDemoScene.BadgeEnd - new Vector2(200, 0)), "nothing left on the way");

            // Art from the atlases: a nine-sliced green button, and a number of glyph sprites.
            var green = At(image, UiDemoScene.ArtButtonCentre + new Vector2(-130, 0));
            Assert.True(green.G > green.R + 20 && green.G > green.B + 20, "sliced button: found " + green.R + "," + green.G + "," + green.B);
            var glyphs = Count(image, UiDemoScene.NumberCentre, 200, 40, c => c.R > c.G + 80 && c.R > 150);
            Assert.InRange(glyphs, 3000, 40000);

            // The box is 840 by 140, or 117600 pixels. Missing text falls below the lower bound,
            // and a box flooded with the text colour passes the upper one.
            Assert.InRange(Ink(image, UiDemoScene.TitleCentre, 420, 70, UiDemoScene.TextColor), 3000, 40000);
            Assert.InRange(Ink(image, UiDemoScene.TypedCentre, 430, 45, UiDemoScene.TextColor), 2500, 30000);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private static Color At(Image image, Vector2 p) => Raylib.GetImageColor(image, (int)p.X, (int)p.Y);

    private static int Ink(Image image, Vector2 centre, int halfWidth, int halfHeight, EngineColor ink) =>
        Count(image, centre, halfWidth, halfHeight, c => Distance(ink, c) < 40);

    /// <summary>
    /// The far edges are left out, so the box is exactly twice the half sizes: 430 and 45 give 860
    /// by 90 pixels.
    /// </summary>
    private static int Count(Image image, Vector2 centre, int halfWidth, int halfHeight, Func<Color, bool> match)
    {
        var count = 0;
        for (var y = (int)centre.Y - halfHeight; y < (int)centre.Y + halfHeight; y++)
        {
            for (var x = (int)centre.X - halfWidth; x < (int)centre.X + halfWidth; x++)
            {
                if (match(Raylib.GetImageColor(image, x, y)))
                {
                    count++;
                }
            }
        }

        return count;
    }

    /// <summary>
    /// The limit is on the sum of the three channels: differences of 4, 4 and 5 pass with 13, while
    /// 5, 5 and 4 make 14 and fail.
    /// </summary>
    private static void AssertNear(EngineColor expected, Color actual, string what) =>
        Assert.True(Distance(expected, actual) < 14, what + ": expected " + expected + ", found " + actual.R + "," + actual.G + "," + actual.B);

    /// <summary>
    /// Engine channels are fractions, brought to the 0 to 255 scale and cut, not rounded: 0.5
    /// becomes 127. Alpha is not compared.
    /// </summary>
    private static int Distance(EngineColor e, Color a) =>
        Math.Abs((int)(e.R * 255) - a.R) + Math.Abs((int)(e.G * 255) - a.G) + Math.Abs((int)(e.B * 255) - a.B);
}
