using Engine.Diagnostics;
using Engine.Platform;
using Engine.Timing;

namespace Game.Desktop;

/// <summary>One log file per run in the logs folder under $XDG_STATE_HOME/&lt;game&gt;, beside the console.</summary>
public static class LogFiles
{
    public static string Folder() => Path.Combine(AppPaths.Current.Logs, "logs");

    /// <summary>Adds the file sink; null (and a console warning) when the folder cannot be written.</summary>
    public static FileLogSink? Open()
    {
        var path = Path.Combine(Folder(), Calendar.Now.ToString("yyyyMMdd-HHmmss") + ".log");
        try
        {
            var sink = new FileLogSink(path);
            Log.AddSink(sink);
            return sink;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("Logging to the console only; the log file " + path + " could not be opened: " + e.Message);
            return null;
        }
    }

    public static void Close(FileLogSink? sink)
    {
        if (sink is not null)
        {
            Log.RemoveSink(sink);
            sink.Dispose();
        }
    }
}
