using Game.Desktop.Demo;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Game.Desktop.Tests;

/// <summary>A skill that strikes the whole screen, cast on the board in a real window: the wave ripples the squares.</summary>
public sealed class BoardWaveScreenshotTests : IDisposable
{
    // The effect arrives 0.2 s after the cast; about a second of wave later the ring is well inside the board.
    private const int Frames = 75;
    private readonly ProgramRun run = new();

    public void Dispose() => run.Dispose();

    [WindowFact]
    public void The_screen_skills_wave_ripples_the_board_from_its_centre()
    {
        var wave = RL.LoadImage(Shoot(BoardWaveScene.Option, "wave.png"));
        var plain = RL.LoadImage(Shoot(BoardWaveScene.PlainOption, "plain.png"));
        try
        {
            Assert.Equal((1080, 1920), (wave.Width, wave.Height));
            var bins = new int[40, 2];
            for (var y = 0; y < wave.Height; y += 4)
            {
                for (var x = 0; x < wave.Width; x += 4)
                {
                    var dx = (x - 540) / 1080f;
                    var dy = (y - 960) / 1080f;
                    var bin = Math.Min(39, (int)(MathF.Sqrt((dx * dx) + (dy * dy)) * 20));
                    bins[bin, 0]++;
                    bins[bin, 1] += Same(RL.GetImageColor(wave, x, y), RL.GetImageColor(plain, x, y)) ? 0 : 1;
                }
            }

            // Around the centre the squares are displaced; past the ring's outer edge nothing moved.
            int inner = 0, innerChanged = 0, outerChanged = 0;
            for (var b = 0; b < 40; b++)
            {
                if (b < 10)
                {
                    inner += bins[b, 0];
                    innerChanged += bins[b, 1];
                }
                else if (b >= 13)
                {
                    outerChanged += bins[b, 1];
                }
            }

            Assert.True(innerChanged > inner / 10, $"{innerChanged} of {inner} pixels moved within half a screen width");
            Assert.Equal(0, outerChanged);

            // The board is drawn in both: the light squares' colour covers a good part of the picture.
            Assert.True(CountNear(plain, LightSquare) > 15000, "plain " + CountNear(plain, LightSquare));
            Assert.True(CountNear(wave, LightSquare) > 12000, "wave " + CountNear(wave, LightSquare));
        }
        finally
        {
            RL.UnloadImage(wave);
            RL.UnloadImage(plain);
        }
    }

    private string Shoot(string option, string name)
    {
        var path = Path.Combine(run.Folder, name);
        var exit = run.Run(TimeSpan.FromSeconds(60), option, "--screenshot", path, "--frames", Frames.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.True(exit == 0, "exit code " + exit + ":\n" + run.Output);
        Assert.DoesNotContain("cannot run here", run.Output, StringComparison.Ordinal);
        Assert.DoesNotContain("找不到", run.Output, StringComparison.Ordinal);
        return path;
    }

    private static readonly Color LightSquare = new(245, 221, 175, 255);

    private static int CountNear(Image image, Color colour)
    {
        var n = 0;
        for (var y = 0; y < image.Height; y += 4)
        {
            for (var x = 0; x < image.Width; x += 4)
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

    private static bool Same(Color p, Color q) => p.R == q.R && p.G == q.G && p.B == q.B;
}
