using System.Collections.Concurrent;
using System.Text;

namespace Engine.Platform;

/// <summary>
/// Writes a file so that a crash or a full disk never leaves it half written: the bytes go to a temporary
/// file beside it, are flushed to the disk, and the temporary file is renamed over the old one. The file
/// is the player's alone: made 0600, in a folder made 0700 (<see cref="PrivateFiles"/>).
/// </summary>
public static class AtomicFile
{
    private static readonly ConcurrentDictionary<string, object> Gates = new(StringComparer.Ordinal);

    public static void WriteAllText(string path, string text) => WriteAllBytes(path, Encoding.UTF8.GetBytes(text));

    /// <summary>Throws <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> on failure; the old file stays as it was.</summary>
    public static void WriteAllBytes(string path, byte[] bytes) => Write(path, bytes, overwrite: true);

    /// <summary>
    /// Writes the file only when there is none: of two writers at once exactly one wins, and the other
    /// gets false and reads the winner's file. Throws as <see cref="WriteAllBytes"/> does on failure.
    /// </summary>
    public static bool TryCreate(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text), overwrite: false);

    private static bool Write(string path, byte[] bytes, bool overwrite)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        var temporary = Path.Combine(folder, "." + Path.GetFileName(path) + "." + Environment.ProcessId + ".tmp");

        // The temporary name is the process's, so the process's writers of one file take turns; other processes have their own.
        lock (Gates.GetOrAdd(temporary, static _ => new object()))
        {
            return Write(path, temporary, bytes, overwrite);
        }
    }

    private static bool Write(string path, string temporary, byte[] bytes, bool overwrite)
    {
        try
        {
            using (var stream = PrivateFiles.Open(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                // A temporary file a crash left behind keeps its old mode when reopened.
                PrivateFiles.Narrow(stream);
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, path, overwrite);
            return true;
        }
        catch (IOException) when (!overwrite && File.Exists(path))
        {
            TryDelete(temporary);
            return false;
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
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
