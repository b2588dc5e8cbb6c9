namespace Engine.Platform;

/// <summary>
/// One running game per profile. Two games of one data folder would each hold their own copy of the
/// progress and write it back over the other's, so a start takes the folder's lock file first and a
/// second start is turned away. The system lets the lock go when its process ends, however it ends.
/// </summary>
public sealed class ProfileLock : IDisposable
{
    public const string FileName = "game.lock";

    private readonly FileStream held;

    private ProfileLock(FileStream held) => this.held = held;

    /// <summary>The profile's lock, held until disposed; null while another process holds it.</summary>
    public static ProfileLock? TryTake(string dataFolder)
    {
        try
        {
            return new ProfileLock(PrivateFiles.Open(Path.Combine(dataFolder, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            return null;
        }
    }

    public void Dispose() => held.Dispose();

    // A lock held by another opener: on Unix the errno of a flock that would block (11 on Linux, 35 on
    // macOS), on Windows a sharing or lock violation.
    private static bool IsHeldElsewhere(IOException e) =>
        OperatingSystem.IsWindows() ? (e.HResult & 0xFFFF) is 32 or 33 : e.HResult is 11 or 35;
}
