/*
 * Log.Capture adds an instance as a sink, Log.Write then feeds it through Write, and Dispose
 * unregisters it; the list doubles as the lock that guards it.
 */
namespace Engine.Diagnostics;

/// <summary>Collects log messages while alive, so tests can assert the game's exact texts.</summary>
public sealed class LogCapture : ILogSink, IDisposable
{
    private readonly List<LogEntry> entries = [];

    public IReadOnlyList<LogEntry> Entries
    {
        get
        {
            lock (entries)
            {
                // Copied under the lock, so a caller can enumerate the result while other threads
                // keep logging.
                return entries.ToArray();
            }
        }
    }

    public bool Contains(string message)
    {
        lock (entries)
        {
            return entries.Exists(e => e.Message == message);
        }
    }

    /// <summary>
    /// Case-sensitive; a null level matches entries of every level.
    /// </summary>
    public bool ContainsFragment(string fragment, LogLevel? level = null)
    {
        lock (entries)
        {
            return entries.Exists(e => e.Message.Contains(fragment, StringComparison.Ordinal) && (level is null || e.Level == level));
        }
    }

    public void Write(in LogEntry entry)
    {
        lock (entries)
        {
            entries.Add(entry);
        }
    }

    public void Dispose() => Log.RemoveSink(this);
}
