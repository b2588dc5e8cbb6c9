/*
 * Checks that RunSeed.Next follows the calendar until RunSeed.Fixed is set, and that
 * StateRegistry.ResetAll clears it.
 */
using Engine.Timing;
using Game.Core;

namespace Game.Tests.Core;

public sealed class RunSeedTests : CoreTestBase
{
    [Fact]
    public void A_run_is_seeded_from_the_calendar_unless_a_seed_is_fixed_and_a_fresh_host_forgets_the_fixed_one()
    {
        var clock = (ManualCalendarClock)Calendar.Clock;
        // The cast to uint keeps only the low 32 bits of the ticks.
        Assert.Equal((ulong)(uint)Calendar.Now.LocalDateTime.Ticks, RunSeed.Next());

        RunSeed.Fixed = 7;
        clock.Advance(TimeSpan.FromHours(3));
        Assert.Equal(7UL, RunSeed.Next());

        StateRegistry.ResetAll();
        Assert.Null(RunSeed.Fixed);
    }
}
