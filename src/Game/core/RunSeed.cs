using Engine.Timing;

namespace Game.Core;

/// <summary>
/// What each run's random source is seeded with: the calendar's ticks, so every run plays anew, unless the
/// program fixed a seed (screenshots, a replayed run), so that a run started twice plays the same.
/// </summary>
public static class RunSeed
{
    static RunSeed() => StateRegistry.Register(static () => Fixed = null);

    public static ulong? Fixed { get; set; }

    public static ulong Next() => Fixed ?? (uint)Calendar.Now.LocalDateTime.Ticks;
}
