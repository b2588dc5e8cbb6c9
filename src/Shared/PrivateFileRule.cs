namespace Mazeboard.Shared;

/// <summary>
/// The one rule for what a profile writes, compiled into both the engine and the server: files 0600,
/// folders 0700, so no other user on the machine can open them. Windows keeps its default ACLs.
/// </summary>
internal static class PrivateFileRule
{
    public const UnixFileMode FolderMode = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    public const UnixFileMode FileMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>Creates the folder and every missing parent 0700; a folder that exists keeps its mode.</summary>
    public static void CreateFolder(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(path);
            return;
        }

        // Directory.CreateDirectory gives the mode to the last folder only; the parents it makes would be open.
        var full = Path.GetFullPath(path);
        var parent = Path.GetDirectoryName(full);
        if (parent is not null && !Directory.Exists(parent))
        {
            CreateFolder(parent);
        }

        Directory.CreateDirectory(full, FolderMode);
    }

    /// <summary>Narrows an existing folder to 0700 (one an older version left open); a missing one is left to be made later.</summary>
    public static void Tighten(string path)
    {
        if (OperatingSystem.IsWindows() || !Directory.Exists(path))
        {
            return;
        }

        try
        {
            if ((File.GetUnixFileMode(path) & ~FolderMode) != 0)
            {
                File.SetUnixFileMode(path, FolderMode);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Not ours to change (a shared folder); the files in it are still made 0600.
        }
    }

    /// <summary>Creates the file empty and 0600 when it is missing, so a library that opens it later keeps that mode.</summary>
    public static void CreateEmptyFile(string path)
    {
        if (OperatingSystem.IsWindows() || File.Exists(path))
        {
            return;
        }

        try
        {
            using var _ = new FileStream(path, new FileStreamOptions { Mode = System.IO.FileMode.CreateNew, Access = FileAccess.Write, UnixCreateMode = FileMode });
        }
        catch (IOException) when (File.Exists(path))
        {
            // Made at the same moment by another opener; its mode is this one.
        }
    }
}
