using System.Runtime.InteropServices;

namespace GameServer.Hosting;

/// <summary>
/// Whether a folder is this user's own: a folder itself, not a link to one, whose owner is the user the
/// process runs as. The owner is read with statx, which Linux alone has; elsewhere no folder counts as
/// known to be ours.
/// </summary>
internal static class OwnFolder
{
    private const int CurrentFolder = -100;
    private const int NoFollow = 0x100;
    private const uint WantedFields = 0x1 | 0x2 | 0x8;
    private const int StatxSize = 256;
    private const int TypeMask = 0xF000;
    private const int FolderType = 0x4000;

    /// <summary>True when <paramref name="path"/> is a folder of ours; <paramref name="mode"/> is then its mode.</summary>
    public static bool Is(string path, out UnixFileMode mode)
    {
        mode = default;
        if (!OperatingSystem.IsLinux())
        {
            return false;
        }

        var status = new byte[StatxSize];
        if (Statx(CurrentFolder, path, NoFollow, WantedFields, status) != 0)
        {
            return false;
        }

        var fields = MemoryMarshal.Read<uint>(status);
        var owner = MemoryMarshal.Read<uint>(status.AsSpan(20));
        var typeAndMode = MemoryMarshal.Read<ushort>(status.AsSpan(28));
        if ((fields & WantedFields) != WantedFields || (typeAndMode & TypeMask) != FolderType || owner != EffectiveUserId())
        {
            return false;
        }

        mode = (UnixFileMode)(typeAndMode & 0xFFF);
        return true;
    }

    // Classic imports: the server builds without unsafe code, which the source-generated ones need.
    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    private static extern int Statx(int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, [Out] byte[] status);

    [DllImport("libc", EntryPoint = "geteuid")]
    private static extern uint EffectiveUserId();
}
