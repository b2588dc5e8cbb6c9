using System.Net;
using System.Net.Sockets;
using Engine.Diagnostics;
using Game.Core;
using Wire;

namespace Game.Online;

/// <summary>
/// The game server that ships with the game, private to the profile. When the address record names the
/// bundled default, the transport dials the profile's socket instead of the TCP port, so nothing else on
/// the machine that listens there ever sees the game's data; the server is started before the first
/// request needs it. Any other address is used as given.
/// </summary>
public static class LocalServer
{
    // A game of the same profile may be starting its server, or stopping it, at the moment we dial.
    private const int ConnectAttempts = 40;
    private static readonly TimeSpan RetryPause = TimeSpan.FromMilliseconds(100);

    /// <summary>
    /// Set by the program: makes sure the profile's server runs (starting it in this process when no other
    /// game of the profile runs it) and gives the path of its socket. Null dials every address as given.
    /// </summary>
    public static Func<Task<string>>? Starter { get; set; }

    /// <summary>Why the last start failed, in one line; null once a start succeeds. Every new connection tries again.</summary>
    public static string? Failure { get; private set; }

    /// <summary>The bundled server's store that the last start found damaged; null when it was not that.</summary>
    public static string? DamagedStore { get; private set; }

    /// <summary>The last start failed because no path for the server's socket fits: the folders' paths are too long.</summary>
    public static bool PathTooLong { get; private set; }

    static LocalServer() => StateRegistry.Register(ResetForTests);

    public static void ResetForTests()
    {
        Starter = null;
        Failure = null;
        DamagedStore = null;
        PathTooLong = false;
    }

    /// <summary>
    /// After the player was told the store is damaged: keeps it (and its companion files) under a new name,
    /// named in the log, so the next start makes a new one. The kept name, or null when it could not be moved.
    /// </summary>
    public static string? SetAsideDamagedStore()
    {
        if (DamagedStore is not { } store)
        {
            return null;
        }

        // The companions first: a write-ahead log left beside a new store must not be the old one's.
        string[] files = [store + "-wal", store + "-shm", store + "-journal", store];
        var suffix = Engine.Platform.KeptAside.Suffix("damaged", files);
        try
        {
            foreach (var file in files)
            {
                if (File.Exists(file))
                {
                    Engine.Platform.AtomicFile.Storage.MoveAside(file, file + suffix);
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("损坏的本地服务器数据文件无法另存，未新建：" + e.Message);
            return null;
        }

        Log.Warning("本地服务器的数据文件已损坏，已另存为 " + store + suffix + "，服务器将新建数据。");
        DamagedStore = null;
        Failure = null;
        return store + suffix;
    }

    /// <summary>Whether a connection to this host and port goes to the bundled server.</summary>
    internal static bool Serves(DnsEndPoint endPoint) =>
        Starter is not null && endPoint.Port == DefaultServer.Port && endPoint.Host == DefaultServer.Host;

    /// <summary>A connection to the profile's server; throws <see cref="IOException"/> when it cannot be started or reached.</summary>
    internal static async ValueTask<Stream> ConnectAsync(CancellationToken cancellation)
    {
        var starter = Starter ?? throw new InvalidOperationException("no bundled server");
        for (var attempt = 1; ; attempt++)
        {
            // The start is not cut short by the connect time-out: it ends by itself, and the request's own limit bounds the wait.
            var path = await StartAsync(starter).ConfigureAwait(false);
            var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            try
            {
                await socket.ConnectAsync(new UnixDomainSocketEndPoint(path), cancellation).ConfigureAwait(false);
                return new NetworkStream(socket, ownsSocket: true);
            }
            catch (SocketException e)
            {
                socket.Dispose();
                if (attempt >= ConnectAttempts)
                {
                    throw new IOException("the bundled server does not answer: " + e.SocketErrorCode, e);
                }
            }
            catch
            {
                socket.Dispose();
                throw;
            }

            await Task.Delay(RetryPause, cancellation).ConfigureAwait(false);
        }
    }

    private static async Task<string> StartAsync(Func<Task<string>> starter)
    {
        try
        {
            var path = await starter().ConfigureAwait(false);
            Failure = null;
            DamagedStore = null;
            PathTooLong = false;
            return path;
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            // Whatever stops the server (a damaged store, a full or read-only folder) is told and fails the request.
            DamagedStore = (e as DamagedStoreException)?.FilePath;
            PathTooLong = e is PathTooLongException;
            Failure = e.GetType().Name + ": " + e.Message.Split('\n')[0].Trim();
            Log.Error("本地服务器无法启动：" + Failure);
            throw new IOException("the bundled server cannot start", e);
        }
    }
}
