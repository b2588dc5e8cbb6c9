namespace Engine.Diagnostics;

/// <summary>
/// Appends every message to a file with a timestamp; one file per run. Opened in the background, it keeps
/// what is written meanwhile (with the time it was written) and puts it first in the file.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private static readonly TimeSpan OpenWait = TimeSpan.FromSeconds(5);

    private readonly object gate = new();
    private readonly Task opening = Task.CompletedTask;
    private StreamWriter? writer;
    private List<(DateTimeOffset At, LogEntry Entry)>? pending;

    public FileLogSink(string path)
    {
        writer = Open(path);
    }

    private FileLogSink(Func<string> path, Action<string, Exception> failed)
    {
        pending = [];
        opening = Task.Run(() =>
        {
            var named = "";
            try
            {
                named = path();
                var opened = Open(named);
                lock (gate)
                {
                    foreach (var (at, entry) in pending!)
                    {
                        WriteLine(opened, at, entry);
                    }

                    pending = null;
                    writer = opened;
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                lock (gate)
                {
                    pending = null;
                }

                failed(named, e);
            }
        });
    }

    /// <summary>
    /// A sink whose file is named and opened on a worker, so the caller waits neither on the disk nor on the
    /// culture data a date in the name loads; <paramref name="failed"/> is told (on the worker, with the path)
    /// when the file cannot be opened, and the sink then drops what it is given.
    /// </summary>
    public static FileLogSink OpenInBackground(Func<string> path, Action<string, Exception> failed) => new(path, failed);

    public void Write(in LogEntry entry)
    {
        var at = Timing.Calendar.Clock.Now;
        lock (gate)
        {
            if (writer is not null)
            {
                WriteLine(writer, at, entry);
            }
            else
            {
                pending?.Add((at, entry));
            }
        }
    }

    public void Dispose()
    {
        // What was kept while the file opened still goes into it.
        opening.Wait(OpenWait);
        lock (gate)
        {
            writer?.Dispose();
            writer = null;
            pending = null;
        }
    }

    private static StreamWriter Open(string path) =>
        new(Platform.PrivateFiles.Open(path, FileMode.Append, FileAccess.Write, FileShare.Read)) { AutoFlush = true };

    private static void WriteLine(StreamWriter to, DateTimeOffset at, in LogEntry entry)
    {
        to.Write(at.ToString("yyyy-MM-dd HH:mm:ss.fff "));
        to.Write(entry.Level.ToString().ToUpperInvariant());
        to.Write(' ');
        to.WriteLine(entry.Message);
    }
}
