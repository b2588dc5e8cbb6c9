using System.Runtime.InteropServices;

namespace Engine.Platform;

/// <summary>fsync of a folder: .NET cannot open one, so the calls go to libc.</summary>
internal static class FolderSync
{
    private const int ReadOnly = 0;
    private const int LinuxDirectory = 0x10000;
    private const int MacDirectory = 0x100000;
    private const int CloseOnExec = 0x80000;
    private const int MacCloseOnExec = 0x1000000;

    // errno values meaning the file system has no folder sync to offer; nothing is lost by going on.
    private const int InvalidArgument = 22;
    private const int NotSupported = 95;
    private const int MacNotSupported = 45;

    public static void Sync(string folder)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
        {
            return;
        }

        var flags = ReadOnly | (OperatingSystem.IsLinux() ? LinuxDirectory | CloseOnExec : MacDirectory | MacCloseOnExec);
        var fd = Open(folder, flags);
        if (fd < 0)
        {
            throw Failure("open", folder);
        }

        try
        {
            if (FileSync(fd) != 0 && !Unsupported(Marshal.GetLastPInvokeError()))
            {
                throw Failure("fsync", folder);
            }
        }
        finally
        {
            _ = Close(fd);
        }
    }

    private static bool Unsupported(int errno) => errno is InvalidArgument or NotSupported or MacNotSupported;

    private static IOException Failure(string call, string folder)
    {
        var errno = Marshal.GetLastPInvokeError();
        return new IOException(call + " of the folder " + folder + " failed: " + Marshal.GetPInvokeErrorMessage(errno), errno);
    }

    // Classic imports: the engine builds without unsafe code, which the source-generated ones need.
    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static extern int FileSync(int fd);

    [DllImport("libc", EntryPoint = "close", SetLastError = true)]
    private static extern int Close(int fd);
}
