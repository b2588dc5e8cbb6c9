using System.Diagnostics;
using Engine.Diagnostics;
using Engine.Timing;

namespace Engine.Raylib.Window;

/// <summary>
/// The two figures the measuring script reads from the log: when the first frame was shown, and the
/// time per frame over the second half of an uncapped screenshot run (start-up frames left out).
/// </summary>
internal sealed class FrameTiming(int frames)
{
    private readonly long halfway = Math.Max(1, frames / 2);
    private long halfwayTicks;
    private bool firstShown;

    public void Presented(long frameNumber)
    {
        if (!firstShown && frameNumber >= 1)
        {
            firstShown = true;
            // The process's age is wall time whatever the game's calendar says, so the system clock is read.
            var since = new SystemCalendarClock().Now.LocalDateTime - Process.GetCurrentProcess().StartTime;
            Log.Info("First frame shown " + since.TotalMilliseconds.ToString("F1", System.Globalization.CultureInfo.InvariantCulture) + " ms after the process started");
        }

        if (frameNumber == halfway)
        {
            halfwayTicks = Stopwatch.GetTimestamp();
        }
    }

    public void ReportUncapped(long frameNumber)
    {
        var counted = frameNumber - halfway - 1;
        if (halfwayTicks == 0 || counted <= 0)
        {
            return;
        }

        var ms = Stopwatch.GetElapsedTime(halfwayTicks).TotalMilliseconds / counted;
        Log.Info("Uncapped frames: " + ms.ToString("F3", System.Globalization.CultureInfo.InvariantCulture) + " ms per frame over the last " + counted);
    }
}
