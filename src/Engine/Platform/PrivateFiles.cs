using Mazeboard.Shared;

namespace Engine.Platform;

/// <summary>
/// A profile is private: what the game writes is created 0600 in folders made 0700, so no other user on
/// the machine can read a device id, a setting, a journal or a log. Windows keeps its default ACLs.
/// </summary>
public static class PrivateFiles
{
    public const UnixFileMode FolderMode = PrivateFileRule.FolderMode;
    public const UnixFileMode FileMode = PrivateFileRule.FileMode;

    /// <summary>Creates the folder and every missing parent 0700; a folder that exists keeps its mode.</summary>
    public static void CreateFolder(string path) => PrivateFileRule.CreateFolder(path);

    /// <summary>Narrows an existing folder to 0700 (one an older version left open); a missing one is left to be made later.</summary>
    public static void Tighten(string path) => PrivateFileRule.Tighten(path);

    /// <summary>Makes an open file 0600, whatever mode it had.</summary>
    public static void Narrow(FileStream stream)
    {
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(stream.SafeFileHandle, FileMode);
        }
    }

    /// <summary>Opens a file in a 0700 folder, creating it 0600 when <paramref name="mode"/> creates.</summary>
    public static FileStream Open(string path, FileMode mode, FileAccess access, FileShare share)
    {
        CreateFolder(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var options = new FileStreamOptions { Mode = mode, Access = access, Share = share };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = FileMode;
        }

        return new FileStream(path, options);
    }
}
