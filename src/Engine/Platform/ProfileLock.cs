namespace Engine.Platform;

/// <summary>
/// One running game per profile. Two games of one data folder would each hold their own copy of the
/// progress and write it back over the other's, so a start takes the folder's lock file first and a
/// second start is turned away. The system lets the lock go when its process ends, however it ends.
/// </summary>
public sealed class ProfileLock : IDisposable
{
    public const string FileName = "game.lock";

    // EROFS: a read-only mount.
    private const int ReadOnlyFileSystem = 30;

    private readonly FileStream held;

    private ProfileLock(FileStream held) => this.held = held;

    /// <summary>
    /// The profile's lock, held until disposed; null while another process holds it, or when the folder
    /// cannot hold a lock at all, which <paramref name="unusable"/> then tells in one line (null otherwise).
    /// </summary>
    public static ProfileLock? TryTake(string dataFolder, out string? unusable)
    {
        unusable = null;
        var path = Path.Combine(dataFolder, FileName);
        try
        {
            return new ProfileLock(PrivateFiles.Open(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            unusable = WhatIsWrong(dataFolder, path, e);
            return null;
        }
    }

    public void Dispose() => held.Dispose();

    // A lock held by another opener: on Unix the errno of a flock that would block (11 on Linux, 35 on
    // macOS), on Windows a sharing or lock violation.
    private static bool IsHeldElsewhere(IOException e) =>
        OperatingSystem.IsWindows() ? (e.HResult & 0xFFFF) is 32 or 33 : e.HResult is 11 or 35;

    // What the player can put right, naming the path at fault: the exception's own text names neither.
    internal static string WhatIsWrong(string dataFolder, string lockPath, Exception e)
    {
        if (Directory.Exists(lockPath))
        {
            return lockPath + " 是一个文件夹，游戏的锁文件放不进去";
        }

        for (var folder = Path.GetFullPath(dataFolder); folder is not null; folder = Path.GetDirectoryName(folder))
        {
            if (File.Exists(folder))
            {
                return folder + " 是一个文件，不是文件夹";
            }
        }

        return e is UnauthorizedAccessException || e.HResult == ReadOnlyFileSystem
            ? dataFolder + " 不可写（只读或没有权限）"
            : dataFolder + " 无法写入：" + e.Message;
    }
}
