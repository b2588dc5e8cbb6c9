/*
 * Pins the results of the general helpers in Tools, among them callback notification, random
 * draws, time and date text, hit testing, text filling and coloured logging. The tests call a
 * helper directly and compare exact values or ranges; those on logging read entries from a
 * captured log. The date tests first set the shared Tools.LocalZone to the zone from
 * DaylightSavingZone, so their results do not depend on the machine's own zone.
 */
using Engine.Testing;
using System.Numerics;
using Engine.Diagnostics;
using Game.Core;

namespace Game.Tests.Core;

public sealed class ToolsTests : CoreTestBase
{
    [Fact]
    public void Notify_runs_every_handler_and_logs_each_failure()
    {
        Faults.Expect("action通知异常-->System.InvalidOperationException: second");
        using var cap = Log.Capture();
        var ran = new List<int>();
        Action<int> callback = v => ran.Add(1);
        // This handler throws, yet the third must still run, so Notify has to call the handlers
        // one at a time; a plain invoke would stop at the exception.
        callback += _ => throw new InvalidOperationException("second");
        callback += v => ran.Add(3);

        Tools.Notify(callback, 7);
        // A null callback is accepted and logs nothing, or Single below would find a second entry.
        Tools.Notify((Action?)null);

        Assert.Equal([1, 3], ran);
        var error = Assert.Single(cap.Entries);
        Assert.Equal(LogLevel.Error, error.Level);
        Assert.StartsWith("action通知异常-->", error.Message);
        Assert.Contains("second", error.Message);
    }

    [Fact]
    public void Random_draws_stay_in_their_ranges_and_reach_their_ends()
    {
        var ints = Enumerable.Range(0, 5000).Select(_ => Tools.RandomInt(0, 100)).ToArray();
        // The upper bound is exclusive, except that equal bounds return that bound, as 7 and 7
        // show.
        Assert.DoesNotContain(100, ints);
        Assert.Contains(0, ints);
        Assert.Equal(7, Tools.RandomInt(7, 7));

        var percents = Enumerable.Range(0, 5000).Select(_ => Tools.GetRandomPercent()).ToArray();
        // Both exact ends must turn up in 5000 draws, which values from a continuous range would
        // hardly ever do.
        Assert.Contains(0f, percents);
        Assert.Contains(1f, percents);

        var offsets = Enumerable.Range(0, 2000).Select(_ => Tools.RandomOffset()).ToArray();
        Assert.Equal(1, offsets.Min());
        Assert.Equal(19, offsets.Max());
    }

    [Fact]
    public void GetRandomNoRepeatArray_gives_distinct_values_and_never_loops()
    {
        for (var i = 0; i < 200; i++)
        {
            var picks = Tools.GetRandomNoRepeatArray(0, 5, 4);
            Assert.Equal(4, picks.Distinct().Count());
            Assert.All(picks, p => Assert.InRange(p, 0, 4));
        }

        Assert.Contains(0, Enumerable.Range(0, 200).SelectMany(_ => Tools.GetRandomNoRepeatArray(0, 5, 4)));
        // Once the count reaches max, the values come in ascending order, and a place beyond the
        // range stays 0: one value for two places gives 0, 0.
        Assert.Equal([0, 1], Tools.GetRandomNoRepeatArray(0, 2, 2));
        Assert.Equal([0, 0], Tools.GetRandomNoRepeatArray(0, 1, 2));

        // More than the range holds, with count below max: the old redraw never ended here.
        var tooFew = Tools.GetRandomNoRepeatArray(5, 8, 6);
        // The range 5 to 7 holds three values for six places; the array keeps the asked length,
        // with 5 only in the last place.
        Assert.Equal([0, 0, 0, 0, 0, 5], tooFew);
        Assert.Empty(Tools.GetRandomNoRepeatArray(0, 5, 0));
    }

    [Fact]
    public void GetRandomNoRepeatArray_draws_from_the_shared_generator()
    {
        // Seeding again with the same number must replay the same draws, which would fail if the
        // helper used a generator of its own.
        Engine.Randomness.Rng.Shared.Seed(99);
        var first = Tools.GetRandomNoRepeatArray(0, 50, 10);
        Engine.Randomness.Rng.Shared.Seed(99);
        Assert.Equal(first, Tools.GetRandomNoRepeatArray(0, 50, 10));
    }

    [Fact]
    public void IsContains_looks_up_to_lastIndex_inclusive()
    {
        int[] values = [4, 5, 6];
        Assert.True(Tools.IsContains(values, 6, 2));
        Assert.False(Tools.IsContains(values, 6, 1));
        Assert.False(Tools.IsContains(values, 4, -1));
        // Index 3 is past the end of three values, so the answer is false even though 4 sits at
        // index 0.
        Assert.False(Tools.IsContains(values, 4, 3));
    }

    /// <summary>
    /// The hour text splits off hours, while the other two count total minutes: 3725 s is 1 h 2 min
    /// 5 s, and also 62 min 5 s. Two digits are a minimum, so 360000 s widens to 100 hours or 6000
    /// minutes.
    /// </summary>
    [Theory]
    [InlineData(59, "00:00:59", "00 : 59", "00")]
    [InlineData(3725, "01:02:05", "62 : 05", "62")]
    [InlineData(3599, "00:59:59", "59 : 59", "59")]
    [InlineData(65, "00:01:05", "01 : 05", "01")]
    [InlineData(600, "00:10:00", "10 : 00", "10")]
    [InlineData(36000, "10:00:00", "600 : 00", "600")]
    [InlineData(360000, "100:00:00", "6000 : 00", "6000")]
    public void Time_texts(int seconds, string hour, string time, string minute)
    {
        Assert.Equal(hour, Tools.GetTimeHour(seconds));
        Assert.Equal(time, Tools.GetTime(seconds));
        Assert.Equal(minute, Tools.GetTimeMinute(seconds));
    }

    [Fact]
    public void Unix_seconds_convert_to_local_time_with_the_instants_own_offset()
    {
        Tools.LocalZone = DaylightSavingZone();

        // Winter is UTC+1, summer UTC+2: an epoch-based conversion would be an hour off in summer.
        var winter = new DateTimeOffset(2026, 1, 15, 12, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds();
        var summer = new DateTimeOffset(2026, 7, 15, 12, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds();

        // Noon UTC becomes 13:00 in winter and 14:00 in summer.
        Assert.Equal(new DateTime(2026, 1, 15, 13, 0, 0), Tools.GetDateTime(winter.ToString()));
        Assert.Equal(new DateTime(2026, 7, 15, 14, 0, 0), Tools.GetDateTime(summer.ToString()));
        Assert.Equal(new DateTime(1970, 1, 1, 1, 0, 0), Tools.GetDateTime(""));
        Assert.Equal((int)summer, Tools.ConvertDateTimeInt(Tools.GetDateTime(summer.ToString())));
        Assert.Equal((int)winter, Tools.ConvertDateTimeInt(Tools.GetDateTime("+" + winter)));
        Assert.Throws<FormatException>(() => Tools.GetDateTime("12.5"));
    }

    [Fact]
    public void Seconds_to_the_next_local_midnight()
    {
        Tools.LocalZone = DaylightSavingZone();
        var lastSecond = new DateTimeOffset(2026, 7, 15, 23, 59, 59, TimeSpan.FromHours(2)).ToUnixTimeSeconds();
        var midnight = new DateTimeOffset(2026, 7, 16, 0, 0, 0, TimeSpan.FromHours(2)).ToUnixTimeSeconds();

        Assert.Equal(1, Tools.GetMorrrowLerpTimes((int)lastSecond));
        // At midnight itself the wait is a full day of 86400 s, not 0.
        Assert.Equal(86400, Tools.GetMorrrowLerpTimes((int)midnight));
    }

    /// <summary>
    /// The 4 is the extent along x and the 2 the extent along y, each halved about the centre: x
    /// reaches 2 and y reaches 1.
    /// </summary>
    [Theory]
    [InlineData(2f, 1f, true)]
    [InlineData(2.01f, 0f, false)]
    [InlineData(0f, -1f, true)]
    [InlineData(-2f, 1.01f, false)]
    public void InRect_includes_the_edges(float x, float y, bool inside) =>
        Assert.Equal(inside, Tools.InRect(Vector3.Zero, 2, 4, new Vector3(x, y, 0)));

    /// <summary>
    /// Both points are shifted by 3, so only the direction between them counts. Straight up gives
    /// 360 rather than 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 360f)]
    [InlineData(-1f, 0f, 90f)]
    [InlineData(0f, -1f, 180f)]
    [InlineData(1f, 0f, 270f)]
    public void GetAngle_counts_counter_clockwise_from_up(float x, float y, float degrees) =>
        Assert.Equal(degrees, Tools.GetAngle(new Vector3(3, 3, 0), new Vector3(3 + x, 3 + y, 0)), 3);

    /// <summary>
    /// After the first placeholder the text is kept only up to the next closing brace, so a{0}b{1}c
    /// yields aXb{1. An unclosed placeholder is still filled.
    /// </summary>
    [Theory]
    [InlineData("a{0}b{1}c", "X", "aXb{1")]
    [InlineData("a{0}b", "12", "a12b")]
    [InlineData("plain", "X", "plain")]
    [InlineData("a{0", "X", "aX")]
    public void HandleDescribeText_fills_the_first_placeholder(string template, string value, string expected) =>
        Assert.Equal(expected, Tools.HandleDescribeText(template, value));

    [Fact]
    public void FormatPath_strips_quotes_and_reports_an_empty_text()
    {
        Faults.Expect("path format 异常！");
        using var cap = Log.Capture();
        Assert.Equal("ab", Tools.FormatPath("\"a\"b\""));
        Assert.Equal("74000", Tools.FormatPath(74000));
        Assert.Equal("", Tools.FormatPath(""));
        Assert.True(cap.Contains("path format 异常！"));
        Assert.Equal("Assets/x/y", Tools.AbsoluteToRelativePath(@"C:\p\Assets\x\y"));
    }

    [Fact]
    public void EqualList_compares_membership_and_count()
    {
        // Duplicates are not matched one by one: both lists have three items drawn from 1 and 2,
        // so they are equal.
        Assert.True(Tools.EqualList([1, 1, 2], new List<int> { 1, 2, 2 }));
        Assert.False(Tools.EqualList([1, 2], new List<int> { 1, 2, 3 }));
        Assert.False(Tools.EqualList([1, 2], new List<int> { 1, 3 }));
    }

    [Fact]
    public void Debug_wraps_the_text_in_its_colour()
    {
        using var cap = Log.Capture();
        Tools.Debug(GlobalEnum.DebugColor.Red, "r");
        Tools.Debug(GlobalEnum.DebugColor.Yellow, "y");
        Tools.Debug(GlobalEnum.DebugColor.Green, "g");
        Tools.Debug(GlobalEnum.DebugColor.Normal, "n");
        Assert.Equal(
            ["<color=#ff0000ff>r</color>", "<color=#ffff00ff>y</color>", "<color=#00ff00ff>g</color>", "n"],
            cap.Entries.Select(e => e.Message));
        Assert.All(cap.Entries, e => Assert.Equal(LogLevel.Info, e.Level));
    }

    private static TimeZoneInfo DaylightSavingZone()
    {
        // Week 5 means the last such weekday of the month, so summer time runs from the last
        // Sunday of March at 02:00 to the last Sunday of October at 03:00.
        var start = TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 2, 0, 0), 3, 5, DayOfWeek.Sunday);
        var end = TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 3, 0, 0), 10, 5, DayOfWeek.Sunday);
        var rule = TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(DateTime.MinValue.Date, DateTime.MaxValue.Date, TimeSpan.FromHours(1), start, end);
        return TimeZoneInfo.CreateCustomTimeZone("Test/Summer", TimeSpan.FromHours(1), "Test/Summer", "Winter", "Summer", [rule]);
    }
}
