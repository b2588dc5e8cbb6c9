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
        NativeMemory.Free(NativeMemory.Alloc(16 << 20));
        var block = NativeMemory.Alloc(8 << 20);
        try
        {
            Assert.Equal(IsMmapped, ((nuint*)block)[-1] & IsMmapped);
        }
        finally
        {
            NativeMemory.Free(block);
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
