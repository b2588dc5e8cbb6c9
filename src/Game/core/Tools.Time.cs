using System.Globalization;

namespace Game.Core;

public static partial class Tools
{
    /// <summary>The device's time zone; tests pin one.</summary>
    internal static TimeZoneInfo LocalZone { get; set; } = TimeZoneInfo.Local;

    static Tools() => StateRegistry.Register(static () => LocalZone = TimeZoneInfo.Local);

    /// <summary>h:mm:ss as "01:02:05"; hours are padded below ten hours and written in full above.</summary>
    public static string GetTimeHour(int seconds)
    {
        var hours = seconds / 3600;
        var minutes = seconds % 3600 / 60;
        var rest = seconds % 60;
        var h = seconds <= 35999 ? "0" + hours : hours.ToString(CultureInfo.InvariantCulture);
        return h + ":" + Pad(minutes) + ":" + Pad(rest);
    }

    /// <summary>Minutes and seconds as "01 : 05".</summary>
    public static string GetTime(int seconds)
    {
        var minutes = seconds / 60;
        var m = seconds <= 599 ? "0" + minutes : minutes.ToString(CultureInfo.InvariantCulture);
        return m + " : " + Pad(seconds % 60);
    }

    public static string GetTimeMinute(int seconds)
    {
        var minutes = seconds / 60;
        return seconds <= 599 ? "0" + minutes : minutes.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The local date and time of a moment given in Unix seconds (empty text: the epoch). The offset is
    /// the moment's own, so daylight saving is right all year.
    /// </summary>
    public static DateTime GetDateTime(string unixSeconds)
    {
        var seconds = string.IsNullOrEmpty(unixSeconds) ? 0 : long.Parse(unixSeconds, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
        return TimeZoneInfo.ConvertTime(DateTimeOffset.FromUnixTimeSeconds(seconds), LocalZone).DateTime;
    }

    /// <summary>The Unix seconds of a local date and time, truncated to 32 bits: the inverse of GetDateTime.</summary>
    public static int ConvertDateTimeInt(DateTime time)
    {
        if (time.Kind == DateTimeKind.Utc)
        {
            return (int)new DateTimeOffset(time).ToUnixTimeSeconds();
        }

        var local = DateTime.SpecifyKind(time, DateTimeKind.Unspecified);
        var instant = new DateTimeOffset(local, LocalZone.GetUtcOffset(local));
        return (int)instant.ToUnixTimeSeconds();
    }

    /// <summary>Seconds from the moment to the next local midnight; exactly midnight gives 86400.</summary>
    public static int GetMorrrowLerpTimes(int unixSeconds)
    {
        var local = TimeZoneInfo.ConvertTime(DateTimeOffset.FromUnixTimeSeconds(unixSeconds), LocalZone);
        return 86400 - (int)local.TimeOfDay.TotalSeconds;
    }

    private static string Pad(int value) => value < 10 ? "0" + value : value.ToString(CultureInfo.InvariantCulture);
}
