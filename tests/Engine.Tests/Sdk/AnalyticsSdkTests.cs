/*
 * Checks the analytics log as a file of JSON lines, one per call, and its behaviour when the file
 * cannot be written. The calendar clock is static, so the constructor swaps in a manual one to
 * make timestamps predictable and Dispose puts the old one back. Dispose also replaces the shared
 * SDK and deletes the folder.
 */
using System.Text.Json;
using Engine.Diagnostics;
using Engine.Sdk;
using Engine.Timing;

namespace Engine.Tests.Sdk;

public sealed class AnalyticsSdkTests : IDisposable
{
    /// <summary>
    /// The process id keeps parallel test runs apart. Both tests use the same path, which works
    /// because xUnit runs the tests of one class one after another.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "analytics-tests-" + Environment.ProcessId);
    private readonly ICalendarClock oldClock = Calendar.Clock;

    public AnalyticsSdkTests() => Calendar.Clock = new ManualCalendarClock(new DateTimeOffset(2026, 5, 1, 12, 0, 0, TimeSpan.FromHours(8)));

    public void Dispose()
    {
        Calendar.Clock = oldClock;
        AnalyticsSdk.Shared = new AnalyticsSdk(null);
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Records_are_json_lines_in_the_state_folder_and_events_before_start_are_kept()
    {
        var sdk = AnalyticsSdk.UseFolder(folder);
        // Sent before Start on purpose: the record must be kept as the first line, marked as not
        // started.
        sdk.Event("Login");
        sdk.Start("0123456789abcdef01234567", "umeng");
        sdk.Event("ViewRandomChestAD");
        sdk.LevelStart("1");
        sdk.LevelFinish("1");
        sdk.Pause();
        sdk.Resume();
        sdk.ProcessEnd();

        var lines = File.ReadAllLines(Path.Combine(folder, AnalyticsSdk.FileName));
        Assert.Equal(8, lines.Length);
        var kinds = lines.Select(l => JsonDocument.Parse(l).RootElement.GetProperty("kind").GetString() ?? "").ToArray();
        Assert.Equal(["event", "start", "event", "levelStart", "levelFinish", "pause", "resume", "processEnd"], kinds);
        var first = JsonDocument.Parse(lines[0]).RootElement;
        Assert.Equal("Login", first.GetProperty("name").GetString());
        Assert.False(first.GetProperty("started").GetBoolean());
        // The manual clock's +08:00 offset must be written out, with milliseconds, and not
        // converted to UTC.
        Assert.Equal("2026-05-01T12:00:00.000+08:00", first.GetProperty("time").GetString());
        // The first argument given to Start must not reach the file in any record.
        Assert.DoesNotContain("0123456789abcdef01234567", File.ReadAllText(Path.Combine(folder, AnalyticsSdk.FileName)));
    }

    [Fact]
    public void A_file_that_cannot_be_written_is_logged_once_and_never_fails_the_caller()
    {
        using var cap = Log.Capture();
        Directory.CreateDirectory(folder);
        var blocker = Path.Combine(folder, "blocker");
        File.WriteAllText(blocker, "");
        // The path runs through a plain file, so its folder can never be created. Both events must
        // still be held in Records, while the two failed writes give a single warning.
        var sdk = new AnalyticsSdk(Path.Combine(blocker, "sub", AnalyticsSdk.FileName));
        sdk.Event("ViewAD");
        sdk.Event("ViewAD");
        Assert.Equal(2, sdk.Records.Count);
        Assert.Single(cap.Entries, e => e.Level == LogLevel.Warning);
    }
}
