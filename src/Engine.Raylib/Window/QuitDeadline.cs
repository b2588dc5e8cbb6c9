namespace Engine.Raylib.Window;

/// <summary>
/// The quit's deadline on a clock: started once, it tells what is left of it, and what is left once a
/// reserve is kept back for later steps. The clock is a parameter so that a test can step it.
/// </summary>
internal sealed class QuitDeadline(TimeProvider clock)
{
    private const long NotStarted = long.MinValue;
    private long startedAt = NotStarted;

    public TimeSpan Length { get; set; } = TimeSpan.FromSeconds(3);

    public bool HasStarted => Volatile.Read(ref startedAt) != NotStarted;

    /// <summary>The time since the start; zero before it.</summary>
    public TimeSpan Elapsed => Volatile.Read(ref startedAt) is var at and not NotStarted ? clock.GetElapsedTime(at) : TimeSpan.Zero;

    /// <summary>Starts the deadline once; true for the call that started it.</summary>
    public bool Start() => Interlocked.CompareExchange(ref startedAt, clock.GetTimestamp(), NotStarted) == NotStarted;

    /// <summary>What is left of the deadline once <paramref name="reserve"/> is kept back; never negative, all of it (less the reserve) before the start.</summary>
    public TimeSpan RemainingBefore(TimeSpan reserve)
    {
        var left = Length - Elapsed - reserve;
        return left > TimeSpan.Zero ? left : TimeSpan.Zero;
    }
}
