using System.Security.Cryptography;
using Microsoft.Extensions.Logging;

namespace GameServer.Hosting;

/// <summary>
/// The folder under $XDG_RUNTIME_DIR that holds a profile's socket when the data folder's path is too long
/// for one. The shared "mazeboard" folder serves when it is ours; one that is another user's (or a link)
/// would let them remove or replace the socket, so the profile then takes a folder of its own there, under a
/// name no one can foresee, which its data folder records for the next start and for its other games.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
internal sealed class RuntimeSocketFolder(string dataDirectory, ILogger? log)
{
    public const string RecordName = "runtime-folder";
    private const string OwnPrefix = ServerPaths.GameFolder + "-";

    private bool refusalTold;

    /// <summary>
    /// The socket to use instead of <paramref name="preferred"/> (in the shared folder), or that one. Only
    /// the server's runner (<paramref name="runsServer"/>) makes and records a folder of the profile's own;
    /// another game dials what is recorded. Throws <see cref="IOException"/> when there is no folder of ours.
    /// </summary>
    public string SocketFor(string preferred, bool runsServer)
    {
        var shared = Path.GetDirectoryName(preferred)!;
        if (Claim(shared))
        {
            return preferred;
        }

        // Told when there is something there to refuse; a runtime folder where nothing can be made is told below.
        if (!refusalTold && (Path.Exists(shared) || new FileInfo(shared).LinkTarget is not null))
        {
            refusalTold = true;
            log?.LogWarning("{Folder} is not a folder of this user's own (another user's, or a link): the server's socket goes into a folder of the profile's own instead", shared);
        }

        var runtime = Path.GetDirectoryName(shared)!;
        if (Recorded() is { } name && Claim(Path.Combine(runtime, name)))
        {
            return Path.Combine(runtime, name, PrivateServer.SocketName);
        }

        if (!runsServer)
        {
            throw new IOException("the profile's server has no socket folder of this user's own in " + runtime + " yet");
        }

        // "mazeboard-" and 16 hex digits, then "server.sock": no longer than the shared folder's socket path, which fits.
        var made = OwnPrefix + Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(8));
        if (!Claim(Path.Combine(runtime, made)))
        {
            throw new IOException("no folder of this user's own for the server's socket could be made in " + runtime);
        }

        Record(made);
        return Path.Combine(runtime, made, PrivateServer.SocketName);
    }

    // The folder's name, as the profile recorded it; null when there is none or it is not one of ours.
    private string? Recorded()
    {
        try
        {
            var name = File.ReadAllText(Path.Combine(dataDirectory, RecordName)).Trim();
            return name.StartsWith(OwnPrefix, StringComparison.Ordinal) && name.IndexOfAny(['/', '\\']) < 0 && name.Length > OwnPrefix.Length ? name : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private void Record(string name)
    {
        var path = Path.Combine(dataDirectory, RecordName);
        var temporary = Path.Combine(dataDirectory, "." + RecordName + "." + Environment.ProcessId + ".tmp");
        using (var file = new FileStream(temporary, new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write, UnixCreateMode = PrivateFolder.FileMode }))
        {
            file.Write(System.Text.Encoding.UTF8.GetBytes(name));
        }

        File.Move(temporary, path, overwrite: true);
    }

    // A folder of ours, made 0700 if missing and narrowed to 0700 if looser; false for another's or a link.
    private static bool Claim(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder, PrivateFolder.FolderMode);
            if (!OwnFolder.Is(folder, out var mode))
            {
                return false;
            }

            if (mode != PrivateFolder.FolderMode)
            {
                File.SetUnixFileMode(folder, PrivateFolder.FolderMode);
            }

            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
