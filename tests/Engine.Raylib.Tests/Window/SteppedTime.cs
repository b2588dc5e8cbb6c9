namespace Engine.Raylib.Tests.Window;

/// <summary>A clock that moves only when the test steps it.</summary>
internal sealed class SteppedTime : TimeProvider
{
    // Not zero, so a start at the first reading is a start like any other.
    private long ticks = TimeSpan.TicksPerHour;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => ticks;

    public void Step(TimeSpan by) => ticks += by.Ticks;
}
