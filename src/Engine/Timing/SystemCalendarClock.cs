namespace Engine.Timing;

public sealed class SystemCalendarClock : ICalendarClock
{
    public DateTimeOffset Now => DateTimeOffset.Now;
}
