/*
 * Reads time through a replaceable clock, so tests can set their own; the static constructor
 * registers a callback with EngineHost that restores the system clock.
 */
namespace Engine.Timing;

/// <summary>The one place calendar time comes from.</summary>
public static class Calendar
{
    static Calendar() => EngineHost.ForgetOnReset(static () => Clock = new SystemCalendarClock());

    public static ICalendarClock Clock { get; set; } = new SystemCalendarClock();

    public static DateTimeOffset Now => Clock.Now;

    public static long UnixSeconds => Clock.Now.ToUnixTimeSeconds();

    public static long UnixMilliseconds => Clock.Now.ToUnixTimeMilliseconds();
}
