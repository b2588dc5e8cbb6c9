using System.Runtime.InteropServices;
using Engine.Raylib.Rendering;

namespace Engine.Raylib.Tests;

public partial class NativeHeapTests
{
    // glibc marks a chunk that has a mapping of its own in the low bits of the size word before it.
    private const nuint IsMmapped = 0x2;

    [Fact]
    public unsafe void Big_blocks_keep_their_own_mappings_after_a_bigger_one_is_freed()
    {
        if (!IsGlibc())
        {
            return;
        }

        NativeHeap.LimitArenas();

        // Left to itself, glibc raises its mapping threshold to the size of a freed mapped block, so
        // the atlas-sized blocks after it would come from the heap and stay resident once freed.
        // Free chunks that earlier tests left in this process's heap are handed out first, whatever the
        // threshold, so the blocks are taken until the heap has none left: one must then be mapped.
        NativeMemory.Free(NativeMemory.Alloc(16 << 20));
        var blocks = new List<nint>();
        try
        {
            var mapped = false;
            while (!mapped && blocks.Count < 32)
            {
                var block = NativeMemory.Alloc(8 << 20);
                blocks.Add((nint)block);
                mapped = (((nuint*)block)[-1] & IsMmapped) != 0;
            }

            Assert.True(mapped, "no 8 MiB block of " + blocks.Count + " had a mapping of its own");
        }
        finally
        {
            foreach (var block in blocks)
            {
                NativeMemory.Free((void*)block);
            }
        }
    }

    private static bool IsGlibc()
    {
        if (!OperatingSystem.IsLinux())
        {
            return false;
        }

        try
        {
            return GnuLibcVersion() != IntPtr.Zero;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libc", EntryPoint = "gnu_get_libc_version")]
    private static partial IntPtr GnuLibcVersion();
}
