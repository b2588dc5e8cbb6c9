using System.Runtime.InteropServices;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Gives the C heap's free pages back to the system. Start-up rasterises the glyphs and decodes images
/// in native memory on several threads; their freed blocks would otherwise stay in the resident set.
/// </summary>
internal static partial class NativeHeap
{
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

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
