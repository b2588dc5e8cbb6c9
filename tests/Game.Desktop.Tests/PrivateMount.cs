using System.Diagnostics;

namespace Game.Desktop.Tests;

/// <summary>
/// The program in a mount namespace of its own, a folder of its profile mounted as the test needs (a small
/// disk, a read-only one); the mount goes with the process. unshare and sh exec into the program, so the
/// process id stays the program's.
/// </summary>
internal static class PrivateMount
{
    /// <summary>A tmpfs of <paramref name="megabytes"/> at <paramref name="folder"/>.</summary>
    public static void SmallDisk(ProcessStartInfo start, string folder, int megabytes) =>
        Wrap(start, "mount -t tmpfs -o size=" + megabytes + "m tmpfs \"$0\"", folder);

    /// <summary><paramref name="folder"/> as it is, read-only.</summary>
    public static void ReadOnly(ProcessStartInfo start, string folder) =>
        Wrap(start, "mount --bind \"$0\" \"$0\" && mount -o remount,bind,ro \"$0\"", folder);

    /// <summary>
    /// The program as process 1 of a pid namespace of its own, as in a container, with /proc mounted anew;
    /// unshare stays its parent here, so the test's process is not the program's.
    /// </summary>
    public static void AsFirstProcess(ProcessStartInfo start) => Unshare(start, ["--pid", "--fork", "--mount-proc", "--"]);

    private static void Wrap(ProcessStartInfo start, string mount, string folder)
    {
        Directory.CreateDirectory(folder);
        Unshare(start, ["--mount", "--", "sh", "-c", mount + " && exec \"$@\"", folder]);
    }

    private static void Unshare(ProcessStartInfo start, string[] namespaces)
    {
        string[] program = [start.FileName, .. start.ArgumentList];
        start.FileName = "unshare";
        start.ArgumentList.Clear();

        // Another user than root mounts in a user namespace of its own, as root there.
        string[] user = Environment.UserName == "root" ? [] : ["--user", "--map-root-user"];
        foreach (var arg in user.Concat(namespaces).Concat(program))
        {
            start.ArgumentList.Add(arg);
        }
    }
}
