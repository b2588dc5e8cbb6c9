using System.Globalization;
using Engine;

namespace Game.Desktop;

/// <summary>
/// The process tests' stand-in for a game caught in an endless loop (--hang-at-frame N): at frame N the
/// main loop prints "hung" and never turns again, so only the end signals' own way out can end it.
/// </summary>
public sealed class HangAtFrame(int frame) : IEngineSystem
{
    public const string Option = "--hang-at-frame";

    private int frames;

    public void Update(float deltaTime)
    {
        if (++frames == frame)
        {
            Console.Out.WriteLine("hung");
            Thread.Sleep(Timeout.Infinite);
        }
    }
}
