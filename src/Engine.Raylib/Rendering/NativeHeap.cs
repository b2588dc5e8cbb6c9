using System.Runtime.InteropServices;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Keeps the C heap small. Start-up rasterises the glyphs and decodes images in native memory on several
/// threads; each thread's own malloc arena would keep its freed blocks in the resident set.
/// </summary>
public static partial class NativeHeap
{
    // glibc's mallopt parameters.
    private const int TrimThreshold = -1;
    private const int MmapThreshold = -3;
    private const int ArenaMax = -8;
    private const int Arenas = 2;

    // glibc's own starting values. Set explicitly, they stay put: left alone, glibc raises both after the
    // first big block is freed (up to 32 and 64 MB), and from then on the atlas's and images' blocks
    // come from the heap and their pages stay resident once freed.
    private const int BigBlock = 128 * 1024;

    /// <summary>
    /// Caps glibc's malloc arenas (one per thread by default, up to eight per core), each holding freed
    /// blocks of its own, and keeps big blocks in their own mappings, so freeing one gives its pages back
    /// at once. Call first thing in the program, before its threads start allocating.
    /// </summary>
    public static void LimitArenas()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            _ = MallOpt(ArenaMax, Arenas);
            _ = MallOpt(MmapThreshold, BigBlock);
            _ = MallOpt(TrimThreshold, BigBlock);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not glibc: its allocator sizes itself.
        }
    }

    /// <summary>Gives the C heap's free pages back to the system.</summary>
    public static void Trim()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            _ = MallocTrim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not glibc: nothing to give back this way.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int param, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
