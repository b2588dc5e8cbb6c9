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
