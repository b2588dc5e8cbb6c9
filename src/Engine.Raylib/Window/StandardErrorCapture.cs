using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Engine.Raylib.Window;

/// <summary>
/// What native code writes to the process's stderr during one call, caught instead of printed. Xlib tells
/// why a display turned it away there, on a line of its own for every try; the caller says it in one of its own.
/// Every writer of stderr in the process is caught meanwhile, so it is meant for the start, before other threads run.
/// </summary>
internal static unsafe partial class StandardErrorCapture
{
    private const int StandardError = 2;

    public static T Run<T>(Func<T> call, out string written)
    {
        written = "";
        var ends = stackalloc int[2];
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD() || Pipe(ends) != 0)
        {
            return call();
        }

        using var reader = new FileStream(new SafeFileHandle(ends[0], ownsHandle: true), FileAccess.Read);
        var saved = Duplicate(StandardError);
        if (saved < 0 || DuplicateOnto(ends[1], StandardError) < 0)
        {
            Close(saved);
            Close(ends[1]);
            return call();
        }

        try
        {
            return call();
        }
        finally
        {
            DuplicateOnto(saved, StandardError);
            Close(saved);

            // With the pipe's last writer closed, the read ends at what was written.
            Close(ends[1]);
            written = new StreamReader(reader).ReadToEnd();
        }
    }

    [LibraryImport("libc", EntryPoint = "pipe")]
    private static partial int Pipe(int* ends);

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Duplicate(int fd);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int DuplicateOnto(int fd, int onto);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
