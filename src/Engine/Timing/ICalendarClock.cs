namespace Engine.Timing;

/// <summary>Wall-clock time, injectable so that day changes and timestamps can be tested.</summary>
public interface ICalendarClock
{
    DateTimeOffset Now { get; }
}
