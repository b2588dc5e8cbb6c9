using System.Numerics;
using Game.Desktop.PanelDemo;
using Raylib_cs;
using Image = Raylib_cs.Image;
using static Game.Desktop.Tests.Pixels;

namespace Game.Desktop.Tests;

/// <summary>The mystery shop in a real window over the battle panel: its top bar, the gold, the weapon, hostess, goods with prices, buttons.</summary>
public sealed class ShopWindowTests : IDisposable
{
    private const string Frames = "60";
    private readonly ProgramRun run = new();

    public void Dispose() => run.Dispose();

    [WindowFact]
    public void The_shop_shows_the_gold_the_hostess_s_line_three_weapons_three_skills_and_the_selected_potion()
    {
        Assert.True(Display.IsPresent, "CI=true but there is no display: run the tests under xvfb-run.");
        var png = Path.Combine(run.Folder, "shop.png");
        var exit = run.Run(TimeSpan.FromSeconds(60), PanelDemoScene.Option, PanelDemoScene.Shop, "--screenshot", png, "--frames", Frames);
        Assert.True(exit == 0, "exit code " + exit + ":\n" + run.Output);
        var image = Raylib.LoadImage(png);
        try
        {
            Assert.Equal((1080, 1920), (image.Width, image.Height));

            // The shop covers the board: its dark backdrop from the edges to the bottom, below the weapon row.
            foreach (var y in new[] { 600, 1000 })
            {
                var edge = At(image, new Vector2(10, y));
                Assert.True(edge.R < 90 && edge.B > edge.G, "backdrop at " + y + ": " + Show(edge));
            }

            // Above it the battle panel's top bar stays in view and in reach: the blue help button, the grey gear.
            Assert.True(Count(image, new Rectangle(810, 60, 100, 100), c => c.B > 150 && c.R < 120) > 1500, "the help button");
            Assert.True(Count(image, new Rectangle(950, 60, 100, 100), c => c.R is > 150 and < 230 && c.G > 150 && c.B > 150) > 900, "the settings gear");

            // The battle panel's stats bar stays in view: the gold coin and the player's 300 in white on the bar.
            Assert.True(Count(image, new Rectangle(830, 255, 70, 70), c => c.R > 200 && c.G > 160 && c.B < 120) > 600, "the gold coin");
            Assert.InRange(Count(image, new Rectangle(900, 265, 140, 60), c => c.R > 220 && c.G > 220 && c.B > 220), 150, 4000);

            // So does the weapon just bought: its golden frame beside the hostess, not behind her.
            Assert.True(Count(image, new Rectangle(25, 365, 150, 150), c => c.R > 200 && c.G > 140 && c.B < 100) > 600, "the weapon's frame");

            // The hostess's line in her bubble.
            Assert.InRange(Count(image, new Rectangle(440, 420, 440, 150), c => c.R < 140 && c.G < 110), 1500, 40000);

            // Every weapon and skill slot shows an icon that is not the slot's plain cream.
            foreach (var y in new[] { 850, 1190 })
            {
                foreach (var x in new[] { 230, 540, 850 })
                {
                    var icon = Count(image, new Rectangle(x - 60, y - 60, 120, 120), c => Math.Abs(c.R - 222) + Math.Abs(c.G - 208) + Math.Abs(c.B - 180) > 90);
                    Assert.True(icon > 1500, "slot at " + x + "," + y + " has an icon: " + icon);
                }
            }

            // The potion is selected: the yellow selection frame around its slot, and around no other.
            Assert.True(Count(image, new Rectangle(95, 1410, 280, 310), c => c.R > 220 && c.G > 170 && c.B < 90) > 3000, "the potion's selection frame");
            foreach (var y in new[] { 850, 1190 })
            {
                foreach (var x in new[] { 230, 540, 850 })
                {
                    var frame = Count(image, new Rectangle(x - 142, y - 100, 14, 200), c => c.R > 220 && c.G > 170 && c.B < 90);
                    Assert.True(frame < 100, "the slot at " + x + "," + y + " is not framed: " + frame);
                }
            }

            var buy = At(image, new Vector2(215, 1830));
            Assert.True(buy.G > buy.R + 15, "the buy button is green: " + Show(buy));
            var next = At(image, new Vector2(615, 1830));
            Assert.True(next.B > next.R + 30, "the next button is blue: " + Show(next));
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
