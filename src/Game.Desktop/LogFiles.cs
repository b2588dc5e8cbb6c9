using Engine.Diagnostics;
using Engine.Platform;
using Engine.Timing;

namespace Game.Desktop;

/// <summary>One log file per run in the logs folder under $XDG_STATE_HOME/&lt;game&gt;, beside the console.</summary>
public static class LogFiles
{
    public static string Folder() => Path.Combine(AppPaths.Current.Logs, "logs");

    /// <summary>
    /// Adds the file sink, whose file opens on a worker; what is logged meanwhile goes into it first. When the
    /// folder cannot be written, a console warning says so and the sink is taken out again.
    /// </summary>
    public static FileLogSink Open()
    {
        var failed = new TaskCompletionSource<(string Path, Exception Error)>(TaskCreationOptions.RunContinuationsAsynchronously);
        var sink = FileLogSink.OpenInBackground(
            () => Path.Combine(Folder(), Calendar.Now.ToString("yyyyMMdd-HHmmss") + ".log"),
            (path, e) => failed.SetResult((path, e)));
        Log.AddSink(sink);

        // Awaited once the sink is in, so taking it out cannot come first.
        _ = ReportFailureAsync(sink, failed.Task);
        return sink;
    }

    private static async Task ReportFailureAsync(FileLogSink sink, Task<(string Path, Exception Error)> failed)
    {
        var (path, e) = await failed.ConfigureAwait(false);
        Log.RemoveSink(sink);
        Log.Warning("Logging to the console only; the log file " + path + " could not be opened: " + e.Message);
    }

    public static void Close(FileLogSink sink)
    {
        Log.RemoveSink(sink);
        sink.Dispose();
    }
}
