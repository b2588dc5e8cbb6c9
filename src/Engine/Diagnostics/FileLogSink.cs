namespace Engine.Diagnostics;

/// <summary>Appends every message to a file with a timestamp; one file per run.</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly StreamWriter writer;
    private readonly object gate = new();

    public FileLogSink(string path)
    {
        writer = new StreamWriter(Platform.PrivateFiles.Open(path, FileMode.Append, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
    }

    public void Write(in LogEntry entry)
    {
        lock (gate)
        {
            writer.Write(Timing.Calendar.Clock.Now.ToString("yyyy-MM-dd HH:mm:ss.fff "));
            writer.Write(entry.Level.ToString().ToUpperInvariant());
            writer.Write(' ');
            writer.WriteLine(entry.Message);
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            writer.Dispose();
        }
    }
}
