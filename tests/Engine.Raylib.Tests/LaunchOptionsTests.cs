/*
 * Checks that command-line options are read into LaunchOptions, and that bad ones return false
 * with the usage in the error.
 */
using Engine.Raylib.Window;

namespace Engine.Raylib.Tests;

public class LaunchOptionsTests
{
    [Fact]
    public void Screenshot_frames_seed_and_size_are_read()
    {
        Assert.True(LaunchOptions.TryParse(["--screenshot", "out.png", "--frames", "12", "--uncapped", "--seed", "7", "--size", "600x1000"], out var o, out _));

        // A relative path is made absolute against the current folder.
        Assert.Equal(Path.GetFullPath("out.png"), o.ScreenshotPath);
        Assert.Equal(12, o.Frames);
        Assert.True(o.Uncapped);
        Assert.Equal(7ul, o.Seed);
        Assert.Equal((600, 1000), (o.WindowWidth, o.WindowHeight));
    }

    [Fact]
    public void No_options_open_the_default_window()
    {
        Assert.True(LaunchOptions.TryParse([], out var o, out _));

        Assert.Null(o.ScreenshotPath);
        Assert.Null(o.Seed);
        // Half of the 1080 by 1920 reference screen on each axis.
        Assert.Equal((540, 960), (o.WindowWidth, o.WindowHeight));
    }

    /// <summary>
    /// A missing value, a zero, a negative, a non-number, a size that is well formed but too small,
    /// and an unknown option.
    /// </summary>
    [Theory]
    [InlineData("--screenshot")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "-3")]
    [InlineData("--seed", "x")]
    [InlineData("--size", "10x10")]
    [InlineData("--fullscreen")]
    public void Bad_options_are_refused_with_the_usage(params string[] args)
    {
        Assert.False(LaunchOptions.TryParse(args, out _, out var error));
        Assert.Contains(LaunchOptions.Usage, error);
    }
}
