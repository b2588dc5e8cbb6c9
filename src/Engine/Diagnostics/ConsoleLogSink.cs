/*
 * Prints each log entry to the console behind a prefix for its level.
 */
namespace Engine.Diagnostics;

public sealed class ConsoleLogSink : ILogSink
{
    public void Write(in LogEntry entry)
    {
        // Any level but Info goes to standard error, so piped standard output omits it.
        var writer = entry.Level == LogLevel.Info ? Console.Out : Console.Error;
        writer.WriteLine(Prefix(entry.Level) + entry.Message);
    }

    private static string Prefix(LogLevel level) => level switch
    {
        LogLevel.Warning => "[warn] ",
        LogLevel.Error => "[error] ",
        _ => "[info] ",
    };
}
