namespace GameServer.Tests;

/// <summary>A calendar the tests step by hand, in UTC so that day boundaries are exact.</summary>
internal sealed class ManualTime(DateTimeOffset start) : TimeProvider
{
    public DateTimeOffset Now { get; set; } = start;

    /// <summary>Thrown by every read of the time while set: a fault inside the server's own code.</summary>
    public Exception? Fault { get; set; }

    public override DateTimeOffset GetUtcNow() => Fault is { } fault ? throw fault : Now;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
}
