using System.Collections.Concurrent;
using System.Text;

namespace Engine.Platform;

/// <summary>
/// Writes a file so that a crash or a full disk never leaves it half written: the bytes go to a temporary
/// file beside it, are flushed to the disk, the temporary file is renamed over the old one, and the folder
/// is synced so the rename survives a power loss. The file is the player's alone: made 0600, in a folder made 0700 (<see cref="PrivateFiles"/>).
/// </summary>
public static class AtomicFile
{
    private const string TemporarySuffix = ".tmp";

    private static readonly ConcurrentDictionary<string, object> Gates = new(StringComparer.Ordinal);

    static AtomicFile() => EngineHost.ForgetOnReset(static () => Storage = FileStorage.Default);

    /// <summary>The disk under the writes; tests put one here that fails.</summary>
    public static FileStorage Storage { get; set; } = FileStorage.Default;

    public static void WriteAllText(string path, string text) => WriteAllBytes(path, Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Throws <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> on failure: the old file
    /// stays as it was, unless only the folder's sync failed after the rename.
    /// </summary>
    public static void WriteAllBytes(string path, byte[] bytes) => Write(path, bytes, overwrite: true);

    /// <summary>
    /// Writes the file only when there is none: of two writers at once exactly one wins, and the other
    /// gets false and reads the winner's file. Throws as <see cref="WriteAllBytes"/> does on failure.
    /// </summary>
    public static bool TryCreate(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text), overwrite: false);

    /// <summary>
    /// Deletes the temporary files in <paramref name="folder"/> that a killed writer left behind: those named
    /// for a process that no longer runs. A live writer's, this process's included, are left alone.
    /// </summary>
    public static int RemoveStale(string folder)
    {
        if (!Directory.Exists(folder))
        {
            return 0;
        }

        var removed = 0;
        foreach (var file in Directory.EnumerateFiles(folder, ".*" + TemporarySuffix))
        {
            if (OwnerOf(Path.GetFileName(file)) is { } pid && pid != Environment.ProcessId && !IsRunning(pid))
            {
                TryDelete(file);
                removed += File.Exists(file) ? 0 : 1;
            }
        }

        return removed;
    }

    /// <summary>The process id in a temporary file's name ".name.PID.tmp"; null for any other name.</summary>
    internal static int? OwnerOf(string fileName)
    {
        if (!fileName.StartsWith('.') || !fileName.EndsWith(TemporarySuffix, StringComparison.Ordinal))
        {
            return null;
        }

        var stem = fileName[..^TemporarySuffix.Length];
        var dot = stem.LastIndexOf('.');
        return dot > 0 && int.TryParse(stem.AsSpan(dot + 1), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var pid) && pid > 0
            ? pid
            : null;
    }

    private static bool IsRunning(int pid)
    {
        try
        {
            using var process = System.Diagnostics.Process.GetProcessById(pid);
            return !process.HasExited;
        }
        catch (ArgumentException)
        {
            return false;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }

    private static bool Write(string path, byte[] bytes, bool overwrite)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        var temporary = Path.Combine(folder, "." + Path.GetFileName(path) + "." + Environment.ProcessId + TemporarySuffix);

        // The temporary name is the process's, so the process's writers of one file take turns; other processes have their own.
        lock (Gates.GetOrAdd(temporary, static _ => new object()))
        {
            return Write(path, temporary, bytes, overwrite);
        }
    }

    private static bool Write(string path, string temporary, byte[] bytes, bool overwrite)
    {
        var storage = Storage;
        try
        {
            storage.WriteTemporary(temporary, bytes);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }

        try
        {
            storage.Replace(temporary, path, overwrite);
        }
        catch (IOException) when (!overwrite && File.Exists(path))
        {
            // Only the rename losing to another writer's file is "already there"; a failed write above is a failure.
            TryDelete(temporary);
            return false;
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }

        storage.SyncFolder(Path.GetDirectoryName(Path.GetFullPath(path))!);
        return true;
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The temporary file is harmless; the next write replaces it.
        }
    }
}
