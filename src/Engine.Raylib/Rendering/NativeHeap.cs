using System.Runtime.InteropServices;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Keeps the C heap small. Start-up rasterises the glyphs and decodes images in native memory on several
/// threads; each thread's own malloc arena would keep its freed blocks in the resident set.
/// </summary>
public static partial class NativeHeap
{
    // glibc's mallopt parameter for the number of arenas.
    private const int ArenaMax = -8;
    private const int Arenas = 2;

    /// <summary>
    /// Caps glibc's malloc arenas (one per thread by default, up to eight per core), each holding freed
    /// blocks of its own. Call first thing in the program, before its threads start allocating.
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
