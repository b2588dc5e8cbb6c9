using System.Diagnostics;
using Game.Desktop.Demo;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Game.Desktop.Tests;

/// <summary>The effects demo in a real window: the wave pass reshapes the world and the skeleton draws.</summary>
public sealed class EffectsDemoScreenshotTests : IDisposable
{
    private const int Frames = 60;
    private readonly string folder = Path.Combine(Path.GetTempPath(), "fx-shots-" + Environment.ProcessId);

    public void Dispose()
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void The_wave_pass_ripples_the_world_around_the_centre_and_the_skeleton_is_drawn()
    {
        if (!HasDisplay())
        {
            return;
        }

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

    private static readonly Color Body = new(224, 160, 80, 255);

    private static bool HasDisplay()
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return true;
        }

        // On CI a missing display is a failure, not a skip.
        Assert.NotEqual("true", Environment.GetEnvironmentVariable("CI"));
        return false;
    }

    private string Shoot(string option, string name)
    {
        var path = Path.Combine(folder, name);
        var program = typeof(Program).Assembly.Location;
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in new[] { program, option, "--screenshot", path, "--frames", Frames.ToString(System.Globalization.CultureInfo.InvariantCulture) })
        {
            start.ArgumentList.Add(arg);
        }

        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        Assert.True(process.WaitForExit(60_000), "the demo did not finish");
        Assert.True(process.ExitCode == 0, "exit " + process.ExitCode + ": " + output.GetAwaiter().GetResult() + errors.GetAwaiter().GetResult());
        Assert.True(File.Exists(path));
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
