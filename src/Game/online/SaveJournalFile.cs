using System.Text.Json;
using Engine.Diagnostics;
using Engine.Platform;

namespace Game.Online;

/// <summary>
/// The journal on disk. Writes go to a background thread, newest snapshot wins, each written whole through
/// a temporary file and a rename, so a save costs the frame nothing and a kill never leaves half a file.
/// Records kept aside go through the same thread, before the snapshot that no longer holds them.
/// </summary>
internal sealed class SaveJournalFile(string path)
{
    private readonly object gate = new();
    private readonly Queue<Aside> asides = new();
    private JournalEntry[]? pending;
    private bool writing;
    private volatile bool failing;

    public string FilePath { get; } = path;

    /// <summary>Heard on the writer's thread when a write fails after the last one worked, with the reason.</summary>
    public Action<string>? Failed { get; set; }

    /// <summary>The last write failed, and none has worked since.</summary>
    public bool Failing => failing;

    /// <summary>A snapshot or a record kept aside is waiting or being written.</summary>
    public bool Busy
    {
        get
        {
            lock (gate)
            {
                return writing;
            }
        }
    }

    /// <summary>The stored entries; an unreadable file is kept aside under a new name, never overwritten.</summary>
    public List<JournalEntry> Read()
    {
        if (!File.Exists(FilePath))
        {
            return [];
        }

        try
        {
            var entries = JsonSerializer.Deserialize<List<JournalEntry>>(File.ReadAllText(FilePath));
            if (entries is not null && entries.TrueForAll(static e => e is { Path: not null, Json: not null }))
            {
                return entries;
            }
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
        }

        var aside = FilePath + KeptAside.Suffix("unreadable", FilePath);
        try
        {
            AtomicFile.Storage.MoveAside(FilePath, aside);
            Log.Error("未发送的存档记录无法读取，已另存为 " + aside);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("未发送的存档记录无法读取：" + FilePath);
        }

        return [];
    }

    public void Write(JournalEntry[] entries)
    {
        lock (gate)
        {
            pending = entries;
            Start();
        }
    }

    /// <summary>Waits at most <paramref name="timeout"/> for the last snapshot to reach the disk.</summary>
    public bool Flush(TimeSpan timeout)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        lock (gate)
        {
            while (writing)
            {
                var left = timeout - clock.Elapsed;
                if (left <= TimeSpan.Zero)
                {
                    return false;
                }

                Monitor.Wait(gate, left);
            }

            return true;
        }
    }

    /// <summary>
    /// Keeps a record beside the journal for the player's sake, on the writer's thread; <paramref name="done"/>
    /// hears there the file's name, or null when it could not be written. With <paramref name="newestOnly"/>
    /// the record replaces the one kept before under the same label for its path, so the files stay bounded.
    /// </summary>
    public void KeepAside(JournalEntry entry, string label, Action<string?> done, bool newestOnly = false)
    {
        lock (gate)
        {
            asides.Enqueue(new Aside(entry, label, done, newestOnly));
            Start();
        }
    }

    // Called under the gate.
    private void Start()
    {
        if (writing)
        {
            return;
        }

        writing = true;
        ThreadPool.UnsafeQueueUserWorkItem(static file => file.Drain(), this, preferLocal: false);
    }

    private void Drain()
    {
        var idle = false;
        try
        {
            while (true)
            {
                Aside? aside = null;
                JournalEntry[]? next = null;
                lock (gate)
                {
                    if (asides.Count > 0)
                    {
                        aside = asides.Dequeue();
                    }
                    else if (pending is not null)
                    {
                        next = pending;
                        pending = null;
                    }
                    else
                    {
                        writing = false;
                        idle = true;
                        Monitor.PulseAll(gate);
                        return;
                    }
                }

                if (aside is not null)
                {
                    WriteAside(aside);
                }
                else if (next!.Length == 0)
                {
                    TryDelete();
                }
                else
                {
                    TryWrite(FilePath, next);
                }
            }
        }
        catch (Exception e)
        {
            // A step failed past its own handling, as when even telling of its failure failed: on the pool's
            // thread that would end the process, so it ends only this write.
            if (!failing)
            {
                Log.Exception(e, nameof(SaveJournalFile));
            }

            Fail(e.Message);
        }
        finally
        {
            // Whatever ended the loop, the journal is not left busy for good: the quit waits on it. What came
            // in meanwhile is written still.
            if (!idle)
            {
                lock (gate)
                {
                    writing = false;
                    if (pending is not null || asides.Count > 0)
                    {
                        Start();
                    }

                    Monitor.PulseAll(gate);
                }
            }
        }
    }

    private void WriteAside(Aside aside)
    {
        var file = aside.NewestOnly
            ? FilePath + "." + aside.Label + "-" + KindName(aside.Entry.Path)
            : FilePath + KeptAside.Suffix(aside.Label + "-" + aside.Entry.Seq, FilePath);
        var name = TryWrite(file, aside.Entry) ? file : null;
        try
        {
            aside.Done(name);
        }
        catch (Exception e)
        {
            Log.Exception(e, nameof(KeepAside));
        }
    }

    private bool TryWrite<T>(string file, T value)
    {
        try
        {
            // The writer makes the file 0600 in a 0700 folder: the journal holds the player's records.
            AtomicFile.WriteAllText(file, JsonSerializer.Serialize(value));
            failing = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A full disk fails every try until it clears: one line for the outage, not one per try.
            if (!failing)
            {
                Log.Error("未发送的存档无法写入磁盘：" + e.Message);
            }

            Fail(e.Message);
            return false;
        }
        catch (Exception e)
        {
            if (!failing)
            {
                Log.Exception(e, nameof(SaveJournalFile));
            }

            Fail(e.Message);
            return false;
        }
    }

    private void Fail(string reason)
    {
        if (failing)
        {
            return;
        }

        failing = true;
        try
        {
            Failed?.Invoke(reason);
        }
        catch (Exception e)
        {
            Log.Exception(e, nameof(Failed));
        }
    }

    private void TryDelete()
    {
        try
        {
            File.Delete(FilePath);
            failing = false;
        }
        catch (DirectoryNotFoundException)
        {
            // No folder, no journal: every snapshot was answered before one reached the disk.
            failing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!failing)
            {
                Log.Error("已送达的存档记录无法从磁盘移除：" + e.Message);
            }

            Fail(e.Message);
        }
    }

    // "/player/save" gives "player-save": a file name, whatever the server's paths hold.
    private static string KindName(string path)
    {
        var name = new System.Text.StringBuilder(path.Length);
        foreach (var c in path)
        {
            if (char.IsAsciiLetterOrDigit(c))
            {
                name.Append(c);
            }
            else if (name.Length > 0 && name[^1] != '-')
            {
                name.Append('-');
            }
        }

        var text = name.ToString().TrimEnd('-');
        return text.Length == 0 ? "record" : text;
    }

    private sealed record Aside(JournalEntry Entry, string Label, Action<string?> Done, bool NewestOnly);
}
