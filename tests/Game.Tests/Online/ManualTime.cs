/*
 * Gives code that takes a TimeProvider a UTC clock that moves only when Now is assigned.
 */
namespace Game.Tests.Online;

/// <summary>The server's calendar, stepped by hand.</summary>
public sealed class ManualTime(DateTimeOffset start) : TimeProvider
{
    public DateTimeOffset Now { get; set; } = start;

    public override DateTimeOffset GetUtcNow() => Now;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
}
