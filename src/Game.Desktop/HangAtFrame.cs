using System.Globalization;
using Engine;

namespace Game.Desktop;

/// <summary>
/// The process tests' stand-in for a game caught in an endless loop (--hang-at-frame N): at frame N the
/// main loop prints "hung" and never turns again, so only the end signals' own way out can end it. With
/// --hang-at-exit the teardown after the quit's work hangs instead, which only the quit's deadline ends.
/// </summary>
public sealed class HangAtFrame(int frame) : IEngineSystem
{
    public const string Option = "--hang-at-frame";
    public const string ExitOption = "--hang-at-exit";

    private int frames;

    /// <summary>Takes "--hang-at-frame N" out of the command line; null when absent.</summary>
    public static int? TakeOption(ref string[] args)
    {
        var i = Array.IndexOf(args, Option);
        if (i < 0 || i + 1 >= args.Length || !int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var frame) || frame < 1)
        {
            return null;
        }

        args = [.. args.Take(i), .. args.Skip(i + 2)];
        return frame;
    }

    public void Update(float deltaTime)
    {
        if (++frames == frame)
        {
            Hang();
        }
    }

    /// <summary>Says "hung" and never returns.</summary>
    public static void Hang()
    {
        Console.Out.WriteLine("hung");
        Thread.Sleep(Timeout.Infinite);
    }
}
