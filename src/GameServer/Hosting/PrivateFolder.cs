namespace GameServer.Hosting;

/// <summary>Folders and files that only the user who runs the server may open: 0700 and 0600.</summary>
internal static class PrivateFolder
{
    public const UnixFileMode FolderMode = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    public const UnixFileMode FileMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>Makes the folder 0700, tightening one an older version left open.</summary>
    public static void Create(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(path);
            return;
        }

        // Directory.CreateDirectory gives the mode to the last folder only; the parents it makes would be open.
        var parent = Path.GetDirectoryName(Path.GetFullPath(path));
        if (parent is not null && !Directory.Exists(parent))
        {
            Create(parent);
        }

        var folder = Directory.CreateDirectory(path, FolderMode);
        if ((folder.UnixFileMode & ~FolderMode) != 0)
        {
            folder.UnixFileMode = FolderMode;
        }
    }

    /// <summary>Creates the file empty and 0600 when it is missing, so a library that opens it later keeps that mode.</summary>
    public static void CreateFile(string path)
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
