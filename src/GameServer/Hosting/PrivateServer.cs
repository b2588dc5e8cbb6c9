using System.Security.Cryptography;
using System.Text;

namespace GameServer.Hosting;

/// <summary>
/// The bundled server of one profile (one data folder). It listens on a Unix socket in that folder, 0600
/// in a 0700 folder, so no other user and no game of another folder can reach it. Every game of the
/// profile shares it: the game that holds the folder's lock file runs it, the others only dial it, and
/// when the running game quits the next one to ask takes it over.
/// </summary>
public sealed class PrivateServer(string dataDirectory, ServerOptions options) : IDisposable
{
    public const string SocketName = "server.sock";
    public const string LockName = "server.lock";

    // sun_path holds 108 bytes with its terminator; a longer path goes to the runtime folder.
    private const int MaxSocketPathBytes = 100;

    private readonly SemaphoreSlim gate = new(1, 1);
    private FileStream? held;
    private GameServerHandle? server;
    private RuntimeSocketFolder? runtimeFolder;

    public string DataDirectory { get; } = Path.GetFullPath(dataDirectory);

    /// <summary>The socket the last <see cref="EnsureAsync"/> gave; null before the first.</summary>
    public string? SocketPath { get; private set; }

    /// <summary>The server this game runs; null while another game of the profile runs it, or none does.</summary>
    public GameServerHandle? Running => server;

    /// <summary>
    /// Where the profile's socket is meant to live: in its data folder, or in $XDG_RUNTIME_DIR/mazeboard when
    /// that path is too long (a folder of the profile's own there when that one is not ours).
    /// </summary>
    public static string SocketPathFor(string dataDirectory) =>
        SocketPathFor(dataDirectory, Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR"));

    /// <summary>
    /// The socket's path for a data folder and a runtime folder (null when there is none). Throws
    /// <see cref="PathTooLongException"/>, naming both paths, when neither fits in a socket address.
    /// </summary>
    public static string SocketPathFor(string dataDirectory, string? runtime)
    {
        var inFolder = Path.Combine(dataDirectory, SocketName);
        if (Fits(inFolder))
        {
            return inFolder;
        }

        if (string.IsNullOrEmpty(runtime) || !Path.IsPathRooted(runtime))
        {
            throw new PathTooLongException("the server's socket path " + inFolder + " is longer than " + MaxSocketPathBytes + " bytes and XDG_RUNTIME_DIR is not set; use a shorter XDG_DATA_HOME");
        }

        var name = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(dataDirectory)))[..24] + ".sock";
        var inRuntime = Path.Combine(runtime, ServerPaths.GameFolder, name);
        if (!Fits(inRuntime))
        {
            throw new PathTooLongException("the server's socket path is longer than " + MaxSocketPathBytes + " bytes both in the data folder (" + inFolder + ") and in XDG_RUNTIME_DIR (" + inRuntime + "); use a shorter XDG_DATA_HOME or XDG_RUNTIME_DIR");
        }

        return inRuntime;
    }

    private static bool Fits(string path) => Encoding.UTF8.GetByteCount(path) <= MaxSocketPathBytes;

    /// <summary>
    /// The socket of the profile's server, starting the server in this process unless another game of the
    /// profile runs it. Throws when it cannot be started (the folder cannot be written, the store cannot be opened).
    /// </summary>
    public async Task<string> EnsureAsync()
    {
        await gate.WaitAsync().ConfigureAwait(false);
        try
        {
            if (server is not null && SocketPath is { } running)
            {
                return running;
            }

            var socket = options.RuntimeDirectory is { } runtime ? SocketPathFor(DataDirectory, runtime) : SocketPathFor(DataDirectory);
            PrivateFolder.Create(DataDirectory);
            var lockFile = TryLock(Path.Combine(DataDirectory, LockName));
            try
            {
                socket = Place(socket, runsServer: lockFile is not null);
            }
            catch
            {
                lockFile?.Dispose();
                throw;
            }

            SocketPath = socket;
            if (lockFile is null)
            {
                return socket;
            }

            try
            {
                // Whoever held the lock before is gone; a socket it left behind would stop the bind.
                File.Delete(socket);
                server = await GameServerHost.StartAsync(GameServerHost.UnixPrefix + socket, DataDirectory, options).ConfigureAwait(false);
                if (!OperatingSystem.IsWindows())
                {
                    File.SetUnixFileMode(socket, PrivateFolder.FileMode);
                }

                held = lockFile;
                return socket;
            }
            catch
            {
                if (server is not null)
                {
                    await server.StopAsync().ConfigureAwait(false);
                    server = null;
                }

                await lockFile.DisposeAsync().ConfigureAwait(false);
                throw;
            }
        }
        finally
        {
            gate.Release();
        }
    }

    // The socket's folder in the runtime folder is used only when it is ours (Windows keeps its default ACLs).
    private string Place(string socket, bool runsServer)
    {
        if (socket == Path.Combine(DataDirectory, SocketName))
        {
            return socket;
        }

        if (OperatingSystem.IsWindows())
        {
            PrivateFolder.Create(Path.GetDirectoryName(socket)!);
            return socket;
        }

        runtimeFolder ??= new RuntimeSocketFolder(DataDirectory, options.Log?.CreateLogger(typeof(PrivateServer).FullName!));
        return runtimeFolder.SocketFor(socket, runsServer);
    }

    /// <summary>Stops the server this game runs, then lets another game of the profile take it over.</summary>
    public void Dispose() => Stop(TimeSpan.FromSeconds(15));

    /// <summary>
    /// As <see cref="Dispose"/>, within about <paramref name="timeout"/> (a start under way counts); false when
    /// that did not do: what the server answered is on disk, and the process's end lets the lock go.
    /// </summary>
    public bool Stop(TimeSpan timeout)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        if (!gate.Wait(timeout))
        {
            return false;
        }

        try
        {
            var stopped = server is null || server.Stop(Left(timeout, clock.Elapsed));
            server = null;
            held?.Dispose();
            held = null;
            return stopped;
        }
        finally
        {
            gate.Release();
        }
    }

    private static TimeSpan Left(TimeSpan timeout, TimeSpan spent) => timeout > spent ? timeout - spent : TimeSpan.Zero;

    /// <summary>The lock file held for this process, or null while another process holds it.</summary>
    private static FileStream? TryLock(string path)
    {
        var lockOptions = new FileStreamOptions { Mode = FileMode.OpenOrCreate, Access = FileAccess.ReadWrite, Share = FileShare.None };
        if (!OperatingSystem.IsWindows())
        {
            lockOptions.UnixCreateMode = PrivateFolder.FileMode;
        }

        try
        {
            return new FileStream(path, lockOptions);
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            return null;
        }
    }

    // A lock held by another opener: on Unix the errno of a flock that would block (11 on Linux, 35 on
    // macOS), on Windows a sharing or lock violation.
    private static bool IsHeldElsewhere(IOException e) =>
        OperatingSystem.IsWindows() ? (e.HResult & 0xFFFF) is 32 or 33 : e.HResult is 11 or 35;
}
