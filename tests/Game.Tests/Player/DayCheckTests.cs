/*
 * Checks that a new calendar date is noticed by the periodic day check and announced once. Two
 * times are involved: the manual clock supplies the date and moves only when a test moves it,
 * while the driver runs the timers that do the checking. Each test therefore moves the clock first
 * and the driver after it.
 */
using Engine.Timing;
using Game.Core;
using Game.Player;

namespace Game.Tests.Player;

public sealed class DayCheckTests : PlayerTestBase
{
    [Fact]
    public void Every_change_of_date_is_announced_within_ten_seconds()
    {
        var clock = new ManualCalendarClock(new DateTimeOffset(2026, 3, 5, 23, 59, 55, TimeSpan.Zero));
        Calendar.Clock = clock;
        // The record was last online on the clock's own day, so the login itself brings no change
        // of date.
        var player = Login(new NetPlayerInfo { curOnlineTime = (int)clock.Now.ToUnixTimeSeconds() });
        var days = 0;
        EventManager.OnResetCurDayNotify.AddEventHandler(() => days++);

        Driver.Advance(10f);
        Assert.Equal(0, days);

        // 23:59:55 plus ten seconds is 00:00:05 on the next day.
        clock.Advance(TimeSpan.FromSeconds(10));
        Driver.Advance(10f);
        Assert.Equal(1, days);
        Assert.True(player.IsReSetCurDay);
        Driver.Advance(10f);
        Assert.Equal(1, days);
        // The flag holds only until the next check finds the date unchanged.
        Assert.False(player.IsReSetCurDay);

        // The same day of the next month is a different day, and a second midnight counts again.
        clock.Now = new DateTimeOffset(2026, 4, 6, 8, 0, 0, TimeSpan.Zero);
        Driver.Advance(10f);
        Assert.Equal(2, days);
    }

    [Fact]
    public void A_second_login_leaves_one_day_check()
    {
        var clock = new ManualCalendarClock(new DateTimeOffset(2026, 3, 5, 12, 0, 0, TimeSpan.Zero));
        Calendar.Clock = clock;
        var record = new NetPlayerInfo { curOnlineTime = (int)clock.Now.ToUnixTimeSeconds() };
        Login(record);
        Login(new NetPlayerInfo { curOnlineTime = record.curOnlineTime });
        var days = 0;
        EventManager.OnResetCurDayNotify.AddEventHandler(() => days++);

        clock.Advance(TimeSpan.FromDays(1));
        Driver.Advance(10f);

        // A check left over from the first login would announce the day twice.
        Assert.Equal(1, days);
    }
}
