/*
 * Runs the program in a real window to write the contact sheet as a picture, then samples every
 * sixth pixel across and down. Samples that differ from the background count as art; the test
 * wants enough of them, enough distinct colours, and some in each of the upper six of eight bands.
 */
using Game.Desktop.ContactSheet;
using Raylib_cs;

namespace Game.Desktop.Tests;

public class ContactSheetTests
{
    [WindowFact]
    public void The_contact_sheet_shows_the_art_across_the_screen()
    {
        Assert.True(Display.IsPresent, "CI=true but there is no display: run the tests under xvfb-run.");
        using var run = new ProgramRun();
        var png = Path.Combine(run.Folder, "sheet.png");

        var exit = run.Run(TimeSpan.FromSeconds(90), ContactSheetScene.Option, png);

        Assert.True(exit == 0, "exit code " + exit + ":\n" + run.Output);
        var image = Raylib.LoadImage(png);
        try
        {
            Assert.Equal((1080, 1920), (image.Width, image.Height));
            var background = ContactSheetScene.Background;
            int drawn = 0, total = 0;
            var colours = new HashSet<int>();
            var bands = new int[8];
            for (var y = 0; y < image.Height; y += 6)
            {
                for (var x = 0; x < image.Width; x += 6)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    total++;
                    // The background's channels are scaled by 255 to compare with the picture's
                    // bytes, and a summed difference up to 24 still counts as background.
                    if (Math.Abs(c.R - (background.R * 255)) + Math.Abs(c.G - (background.G * 255)) + Math.Abs(c.B - (background.B * 255)) > 24)
                    {
                        drawn++;
                        // Each band is 240 rows high: y = 1000 gives 8000 / 1920, band 4.
                        bands[y * bands.Length / image.Height]++;
                        // Four bits per channel are kept, so close shades count once: (224, 160,
                        // 80) becomes 0xEA5.
                        colours.Add((c.R >> 4 << 8) | (c.G >> 4 << 4) | (c.B >> 4));
                    }
                }
            }

            Assert.True(drawn > total / 5, $"only {drawn} of {total} sampled pixels show art");
            Assert.True(colours.Count > 150, $"only {colours.Count} distinct colours: the sheet looks flat");

            // Sprites fill the top of the sheet and skeletons the rows below, down to the last eighth or so.
            Assert.All(bands[..6], band => Assert.True(band > 0, "an empty band across the sheet"));
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
