namespace Engine.Timing;

/// <summary>A calendar clock that moves only when told; for tests.</summary>
public sealed class ManualCalendarClock(DateTimeOffset start) : ICalendarClock
{
    public DateTimeOffset Now { get; set; } = start;

    public void Advance(TimeSpan by) => Now += by;
}
