/*
 * Checks the log sink that opens its file in the background, both when opening succeeds and when
 * it fails. Lines go in before and after the outcome is known, and the tests wait for that outcome
 * with a 30 second limit.
 */
using Engine.Diagnostics;
using Engine.Tests.Platform;

namespace Engine.Tests.Diagnostics;

/// <summary>A log file opened in the background still holds everything from the start, in order.</summary>
public sealed class FileLogSinkTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Lines_written_while_the_file_opens_come_first_and_in_order()
    {
        var path = folder["state/logs/run.log"];
        using (var sink = FileLogSink.OpenInBackground(() => path, (_, e) => Assert.Fail("the file should open: " + e.Message)))
        {
            for (var i = 0; i < 50; i++)
            {
                sink.Write(new LogEntry(LogLevel.Info, "line " + i));
            }

            Assert.True(SpinWait.SpinUntil(() => File.Exists(path), TimeSpan.FromSeconds(30)), "the file never opened");
            sink.Write(new LogEntry(LogLevel.Warning, "after the file opened"));
        }

        // Read after the using block has disposed the sink, so that its lines have reached the
        // file.
        var lines = File.ReadAllLines(path);
        // The first 24 characters of each line are skipped, and the comparison starts at the level
        // name.
        Assert.Equal([.. Enumerable.Range(0, 50).Select(i => "INFO line " + i), "WARNING after the file opened"], lines.Select(l => l[24..]));
    }

    [Fact]
    public async Task A_file_that_cannot_be_opened_is_reported_and_the_sink_drops_what_it_gets()
    {
        // A plain file stands where the path needs a folder, so opening must fail.
        File.WriteAllText(folder["not-a-folder"], "");
        var reported = new TaskCompletionSource<Exception>();
        Exception failure;
        using (var sink = FileLogSink.OpenInBackground(() => folder["not-a-folder/run.log"], (_, e) => reported.SetResult(e)))
        {
            sink.Write(new LogEntry(LogLevel.Info, "kept nowhere"));
            failure = await reported.Task.WaitAsync(TimeSpan.FromSeconds(30));
            sink.Write(new LogEntry(LogLevel.Info, "dropped"));
        }

        // Accepts subclasses too, as the exact IOException type can differ by platform.
        Assert.IsAssignableFrom<IOException>(failure);
    }
}
