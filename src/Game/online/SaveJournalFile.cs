using System.Text.Json;
using Engine.Diagnostics;
using Engine.Platform;
using Engine.Timing;

namespace Game.Online;

/// <summary>
/// The journal on disk. Writes go to a background thread, newest snapshot wins, each written whole through
/// a temporary file and a rename, so a save costs the frame nothing and a kill never leaves half a file.
/// </summary>
internal sealed class SaveJournalFile(string path)
{
    private readonly object gate = new();
    private JournalEntry[]? pending;
    private bool writing;

    public string FilePath { get; } = path;

    /// <summary>A snapshot is waiting or being written.</summary>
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

        var aside = FilePath + ".unreadable-" + Calendar.Now.ToString("yyyyMMdd-HHmmss");
        try
        {
            File.Move(FilePath, aside);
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
            if (writing)
            {
                return;
            }

            writing = true;
        }

        ThreadPool.UnsafeQueueUserWorkItem(static file => file.Drain(), this, preferLocal: false);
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

    /// <summary>A record the server will not take, kept beside the journal for the player's sake; the file's name.</summary>
    public string? KeepAside(JournalEntry entry)
    {
        var aside = FilePath + ".refused-" + entry.Seq + "-" + Calendar.Now.ToString("yyyyMMdd-HHmmss");
        return TryWrite(aside, JsonSerializer.Serialize(entry)) ? aside : null;
    }

    private void Drain()
    {
        while (true)
        {
            JournalEntry[] next;
            lock (gate)
            {
                if (pending is null)
                {
                    writing = false;
                    Monitor.PulseAll(gate);
                    return;
                }

                next = pending;
                pending = null;
            }

            if (next.Length == 0)
            {
                TryDelete();
            }
            else
            {
                TryWrite(FilePath, JsonSerializer.Serialize(next));
            }
        }
    }

    private static bool TryWrite(string file, string text)
    {
        try
        {
            // The writer makes the file 0600 in a 0700 folder: the journal holds the player's records.
            AtomicFile.WriteAllText(file, text);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("未发送的存档无法写入磁盘：" + e.Message);
            return false;
        }
    }

    private void TryDelete()
    {
        try
        {
            File.Delete(FilePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("已送达的存档记录无法从磁盘移除：" + e.Message);
        }
    }
}
