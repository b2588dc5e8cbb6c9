using System.Numerics;
using Game.Desktop.PanelDemo;
using Raylib_cs;
using Image = Raylib_cs.Image;
using static Game.Desktop.Tests.Pixels;

namespace Game.Desktop.Tests;

/// <summary>The mystery shop in a real window, from its template: hostess, goods with prices, buttons.</summary>
public sealed class ShopWindowTests : IDisposable
{
    private const string Frames = "60";
    private readonly ProgramRun run = new();

    public void Dispose() => run.Dispose();

    [WindowFact]
    public void The_shop_shows_the_hostess_s_line_three_weapons_three_skills_and_the_selected_potion()
    {
        Assert.True(Display.IsPresent, "CI=true but there is no display: run the tests under xvfb-run.");
        var png = Path.Combine(run.Folder, "shop.png");
        var exit = run.Run(TimeSpan.FromSeconds(60), PanelDemoScene.Option, PanelDemoScene.Shop, "--screenshot", png, "--frames", Frames);
        Assert.True(exit == 0, "exit code " + exit + ":\n" + run.Output);
        var image = Raylib.LoadImage(png);
        try
        {
            Assert.Equal((1080, 1920), (image.Width, image.Height));

            // The shop covers the board: its dark backdrop at the edges.
            var edge = At(image, new Vector2(10, 1000));
            Assert.True(edge.R < 90 && edge.B > edge.G, "backdrop: " + Show(edge));

            // The hostess's line in her bubble.
            Assert.InRange(Count(image, new Rectangle(500, 200, 500, 220), c => c.R < 140 && c.G < 110), 1500, 40000);

            // Every weapon and skill slot shows an icon that is not the slot's plain cream.
            foreach (var y in new[] { 780, 1150 })
            {
                foreach (var x in new[] { 230, 540, 850 })
                {
                    var icon = Count(image, new Rectangle(x - 60, y - 60, 120, 120), c => Math.Abs(c.R - 222) + Math.Abs(c.G - 208) + Math.Abs(c.B - 180) > 90);
                    Assert.True(icon > 1500, "slot at " + x + "," + y + " has an icon: " + icon);
                }
            }

            // The potion is selected: the yellow selection frame around its slot.
            Assert.True(Count(image, new Rectangle(95, 1400, 280, 320), c => c.R > 220 && c.G > 170 && c.B < 90) > 3000, "the potion's selection frame");

            var buy = At(image, new Vector2(215, 1850));
            Assert.True(buy.G > buy.R + 30, "the buy button is green: " + Show(buy));
            var next = At(image, new Vector2(615, 1850));
            Assert.True(next.B > next.R + 40, "the next button is blue: " + Show(next));
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
