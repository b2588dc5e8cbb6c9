using System.Runtime.InteropServices;

namespace Engine.Raylib.Audio;

/// <summary>
/// ALSA prints every failed lookup of a sound card to stderr, some 35 lines at each start on a machine
/// without one. Its messages go to a handler that drops them; the backend says in one line what matters.
/// </summary>
internal static unsafe partial class AlsaErrors
{
    public static void Silence()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            _ = SetHandler(&Drop);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No ALSA here: nothing of it will print.
        }
    }

    // The handler is variadic in C; the arguments after the format are simply not read.
    [UnmanagedCallersOnly]
    private static void Drop(nint file, int line, nint function, int error, nint format)
    {
    }

    [LibraryImport("libasound.so.2", EntryPoint = "snd_lib_error_set_handler")]
    private static partial int SetHandler(delegate* unmanaged<nint, int, nint, int, nint, void> handler);
}
