using System.Globalization;

namespace Engine.Raylib.Window;

/// <summary>
/// The program's command line: <c>--screenshot FILE --frames N</c> writes frame N as a PNG and exits
/// (frames step at a fixed 1/60 s, paced at 60 a second so what arrives in real time, such as the
/// server's answers, has arrived; <c>--uncapped</c> drops the pacing and logs the time per frame, for
/// measuring); <c>--seed N</c> seeds the
/// shared random source; <c>--size WxH</c> sets the window's first size. The game's own options are
/// taken out by its program before these are read.
/// </summary>
public sealed record LaunchOptions
{
    public const int DefaultScreenshotFrames = 30;

    public const string Usage = "Options: --screenshot FILE [--frames N] [--uncapped] [--seed N] [--size WxH]";

    public string? ScreenshotPath { get; init; }

    public int Frames { get; init; } = DefaultScreenshotFrames;

    public ulong? Seed { get; init; }

    /// <summary>A screenshot run draws its frames as fast as it can instead of 60 a second.</summary>
    public bool Uncapped { get; init; }

    public int WindowWidth { get; init; } = 540;

    public int WindowHeight { get; init; } = 960;

    public static bool TryParse(IReadOnlyList<string> args, out LaunchOptions options, out string error)
    {
        options = new LaunchOptions();
        error = "";
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            var value = i + 1 < args.Count ? args[i + 1] : null;
            switch (name)
            {
                case "--screenshot" when value is not null:
                    options = options with { ScreenshotPath = Path.GetFullPath(value) };
                    i++;
                    break;
                case "--frames" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) && frames > 0:
                    options = options with { Frames = frames };
                    i++;
                    break;
                case "--seed" when ulong.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var seed):
                    options = options with { Seed = seed };
                    i++;
                    break;
                case "--uncapped":
                    options = options with { Uncapped = true };
                    break;
                case "--size" when TryParseSize(value, out var w, out var h):
                    options = options with { WindowWidth = w, WindowHeight = h };
                    i++;
                    break;
                default:
                    error = "Unknown or incomplete option: " + name + Environment.NewLine + Usage;
                    return false;
            }
        }

        return true;
    }

    private static bool TryParseSize(string? value, out int width, out int height)
    {
        width = height = 0;
        var parts = value?.Split('x');
        return parts is { Length: 2 }
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width >= 90 && height >= 160;
    }
}
