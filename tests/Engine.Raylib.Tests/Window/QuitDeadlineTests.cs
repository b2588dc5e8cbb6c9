/*
 * Checks a quit deadline's arithmetic on SteppedTime, which moves only when stepped, so the spans
 * can be compared exactly. The table test may start the deadline and step the clock, then asks
 * what remains before a reserve; the other test shows that only the first Start counts.
 */
using Engine.Raylib.Window;

namespace Engine.Raylib.Tests.Window;

/// <summary>The quit's deadline on a stepped clock: what each later step is left once a reserve is kept back for the ones after it.</summary>
public sealed class QuitDeadlineTests
{
    /// <summary>
    /// The expected value is 3 - spent - reserve, held at zero, with null counting as nothing
    /// spent: 1 and 0.6 leave 1.4, while 2 and 1.5 would give -0.5 and so leave 0.
    /// </summary>
    public static TheoryData<string, double?, double, double> Cases => new()
    {
        // what, seconds since the start (null: not started), reserve, seconds left
        { "before the start, all of it", null, 0, 3 },
        { "before the start, less the reserve", null, 1.5, 1.5 },
        { "at the start", 0, 1.5, 1.5 },
        { "part way, no reserve", 1, 0, 2 },
        { "part way, less the reserve", 1, 0.6, 1.4 },
        { "the reserve reached", 1.5, 1.5, 0 },
        { "the reserve passed: never negative", 2, 1.5, 0 },
        { "a reserve longer than the deadline", 0, 5, 0 },
        { "the deadline reached", 3, 0, 0 },
        { "the deadline passed", 4.2, 0.6, 0 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void What_is_left_is_the_deadline_less_the_time_spent_and_the_reserve_never_below_zero(string what, double? spent, double reserve, double left)
    {
        var time = new SteppedTime();
        var deadline = new QuitDeadline(time);
        if (spent is { } seconds)
        {
            Assert.True(deadline.Start());
            time.Step(TimeSpan.FromSeconds(seconds));
        }

        var got = deadline.RemainingBefore(TimeSpan.FromSeconds(reserve));

        Assert.True(TimeSpan.FromSeconds(left) == got, what + ": " + got);
        // Without a reserve the full length may be left, so that case is let through.
        Assert.True(reserve == 0 || got < deadline.Length, what + ": a reserve keeps something back");
    }

    [Fact]
    public void The_deadline_starts_once_and_a_later_start_does_not_move_it()
    {
        var time = new SteppedTime();
        var deadline = new QuitDeadline(time);
        Assert.False(deadline.HasStarted);
        Assert.Equal(TimeSpan.Zero, deadline.Elapsed);
        // Longer than the whole deadline, so counting from creation instead of from Start would
        // leave nothing below.
        time.Step(TimeSpan.FromSeconds(7));

        Assert.True(deadline.Start());
        time.Step(TimeSpan.FromSeconds(1));
        // Were the count begun again here, Elapsed would end at 0.5 s, not 1 + 0.5 = 1.5 s.
        Assert.False(deadline.Start());
        time.Step(TimeSpan.FromSeconds(0.5));

        Assert.True(deadline.HasStarted);
        Assert.Equal(TimeSpan.FromSeconds(1.5), deadline.Elapsed);
        Assert.Equal(TimeSpan.FromSeconds(1.5), deadline.RemainingBefore(TimeSpan.Zero));
    }
}
