using Game.Desktop.Demo;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Game.Desktop.Tests;

/// <summary>The effects demo in a real window: every shader builds, the wave pass reshapes the world, the mask shades the rest and the skeleton draws.</summary>
public sealed class EffectsDemoScreenshotTests : IDisposable
{
    private const int Frames = 60;
    private readonly ProgramRun run = new();

    public void Dispose() => run.Dispose();

    [WindowFact]
    public void The_wave_pass_ripples_the_world_the_mask_darkens_all_but_its_hole_and_the_skeleton_is_drawn()
    {
        Assert.True(Display.IsPresent, "CI=true but there is no display: run the tests under xvfb-run.");
        var wave = Shoot(EffectsDemoScene.Option, "wave.png");
        var plain = Shoot(EffectsDemoScene.PlainOption, "plain.png");
        var a = RL.LoadImage(wave);
        var b = RL.LoadImage(plain);
        try
        {
            Assert.Equal((1080, 1920), (a.Width, a.Height));

            // One second in, the ring reaches 0.3 screen widths; with its width of 0.3 it stays within 0.6.
            int inside = 0, insideChanged = 0, outsideChanged = 0;
            for (var y = 0; y < a.Height; y += 4)
            {
                for (var x = 0; x < a.Width; x += 4)
                {
                    var dx = (x - 540) / 1080f;
                    var dy = (y - 960) / 1080f;
                    var distance = MathF.Sqrt((dx * dx) + (dy * dy));
                    var changed = !Same(RL.GetImageColor(a, x, y), RL.GetImageColor(b, x, y));
                    if (distance < 0.55f)
                    {
                        inside++;
                        insideChanged += changed ? 1 : 0;
                    }
                    else if (distance > 0.65f)
                    {
                        outsideChanged += changed ? 1 : 0;
                    }
                }
            }

            Assert.True(insideChanged > inside / 50, $"{insideChanged} of {inside} pixels moved inside the ring");
            Assert.Equal(0, outsideChanged);

            // The tutorial mask darkens the corners by half and leaves a hole around the hero.
            var corner = RL.GetImageColor(a, 20, 20);
            Assert.InRange(corner.R, 30, 40);
            Assert.Equal(255, corner.A);

            // The hero's body colour, in both pictures, around where the skeleton stands.
            Assert.True(CountNear(a, Body, 380, 820, 700, 1060) > 2000);
            Assert.True(CountNear(b, Body, 380, 820, 700, 1060) > 2000);
        }
        finally
        {
            RL.UnloadImage(a);
            RL.UnloadImage(b);
        }
    }

    [WindowFact]
    public void The_ui_demo_shows_the_hero_in_the_world_and_on_the_canvas()
    {
        Assert.True(Display.IsPresent, "CI=true but there is no display: run the tests under xvfb-run.");
        var image = RL.LoadImage(Shoot("--demo", "ui.png"));
        try
        {
            // The world hero stands in the band under the panel, the canvas one beside the badge.
            Assert.True(CountNear(image, Body, 880, 1720, 1060, 1920) > 300);
            var c = UiDemoEffects.CanvasHeroCentre;
            Assert.True(CountNear(image, Body, (int)c.X - 80, (int)c.Y - 90, (int)c.X + 80, (int)c.Y + 90) > 200);
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }

    private static readonly Color Body = new(224, 160, 80, 255);

    private string Shoot(string option, string name)
    {
        var path = Path.Combine(run.Folder, name);
        var exit = run.Run(TimeSpan.FromSeconds(60), option, "--screenshot", path, "--frames", Frames.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.True(exit == 0, "exit code " + exit + ":\n" + run.Output);
        Assert.DoesNotContain("cannot run here", run.Output, StringComparison.Ordinal);
        return path;
    }

    private static bool Same(Color p, Color q) => p.R == q.R && p.G == q.G && p.B == q.B;

    private static int CountNear(Image image, Color colour, int left, int top, int right, int bottom)
    {
        var n = 0;
        for (var y = top; y < bottom; y += 2)
        {
            for (var x = left; x < right; x += 2)
            {
                var p = RL.GetImageColor(image, x, y);
                if (Math.Abs(p.R - colour.R) < 12 && Math.Abs(p.G - colour.G) < 12 && Math.Abs(p.B - colour.B) < 12)
                {
                    n++;
                }
            }
        }

        return n;
    }
}
