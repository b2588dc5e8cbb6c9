namespace Engine.Platform;

/// <summary>
/// The disk operations under <see cref="AtomicFile"/>: write and sync a temporary file, rename it into
/// place, sync the folder so the rename itself survives a power loss; and the move that keeps a file
/// aside. Tests put one that fails here.
/// </summary>
public class FileStorage
{
    public static FileStorage Default { get; } = new();

    /// <summary>Writes the bytes to a new private file and flushes them to the disk.</summary>
    public virtual void WriteTemporary(string path, byte[] bytes)
    {
        using var stream = PrivateFiles.Open(path, FileMode.Create, FileAccess.Write, FileShare.None);

        // A temporary file a crash left behind keeps its old mode when reopened.
        PrivateFiles.Narrow(stream);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    /// <summary>Renames the temporary file over the target; without <paramref name="overwrite"/> an existing target throws.</summary>
    public virtual void Replace(string temporary, string path, bool overwrite) => File.Move(temporary, path, overwrite);

    /// <summary>Keeps a file under another name; an existing file of that name throws rather than being replaced.</summary>
    public virtual void MoveAside(string path, string aside) => File.Move(path, aside, overwrite: false);

    /// <summary>Flushes the folder's entries, so a rename in it is on the disk.</summary>
    public virtual void SyncFolder(string folder) => FolderSync.Sync(folder);
}
