namespace Engine.Timing;

public sealed class SystemCalendarClock : ICalendarClock
{
    // The one reader of the wall clock: everything else asks an ICalendarClock, which tests can step.
#pragma warning disable RS0030
    public DateTimeOffset Now => DateTimeOffset.Now;
#pragma warning restore RS0030
}
