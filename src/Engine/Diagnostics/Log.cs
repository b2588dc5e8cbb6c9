namespace Engine.Diagnostics;

/// <summary>
/// The engine's log: three levels, any number of sinks. Messages are the game's own texts and are
/// passed through unchanged so that tests can assert them exactly.
/// </summary>
public static class Log
{
    private static readonly object Gate = new();
    private static ILogSink[] sinks = [new ConsoleLogSink()];

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Logs a failure caught at a boundary, with where it was caught.</summary>
    public static void Exception(Exception exception, string where) =>
        Write(LogLevel.Error, where + ": " + exception);

    public static void Write(LogLevel level, string message)
    {
        var current = Volatile.Read(ref sinks);
        var entry = new LogEntry(level, message);
        for (var i = 0; i < current.Length; i++)
        {
            try
            {
                current[i].Write(entry);
            }
            catch (IOException)
            {
                // A full disk or closed console must not take the game down with it.
            }
        }
    }

    public static void AddSink(ILogSink sink)
    {
        lock (Gate)
        {
            sinks = [.. sinks, sink];
        }
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (Gate)
        {
            sinks = Array.FindAll(sinks, s => !ReferenceEquals(s, sink));
        }
    }

    /// <summary>Starts collecting messages until the capture is disposed; for tests.</summary>
    public static LogCapture Capture()
    {
        var capture = new LogCapture();
        AddSink(capture);
        return capture;
    }
}
