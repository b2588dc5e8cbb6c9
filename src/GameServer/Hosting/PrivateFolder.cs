using Mazeboard.Shared;

namespace GameServer.Hosting;

/// <summary>Folders and files that only the user who runs the server may open: 0700 and 0600.</summary>
internal static class PrivateFolder
{
    public const UnixFileMode FolderMode = PrivateFileRule.FolderMode;
    public const UnixFileMode FileMode = PrivateFileRule.FileMode;

    /// <summary>Makes the folder 0700, tightening one an older version left open.</summary>
    public static void Create(string path)
    {
        PrivateFileRule.CreateFolder(path);
        PrivateFileRule.Tighten(path);
    }

    /// <summary>Creates the file empty and 0600 when it is missing, so a library that opens it later keeps that mode.</summary>
    public static void CreateFile(string path) => PrivateFileRule.CreateEmptyFile(path);
}
