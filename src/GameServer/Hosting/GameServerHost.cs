using System.Net;
using System.Net.Sockets;
using GameServer.Protocol;
using GameServer.Service;
using GameServer.Storage;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Data.Sqlite;
using Wire;

namespace GameServer.Hosting;

/// <summary>Starts the game server in this process, on a loopback address or a Unix socket only.</summary>
public static class GameServerHost
{
    /// <summary>The address form of a Unix socket, as Kestrel writes it: "http://unix:" and the socket's path.</summary>
    public const string UnixPrefix = "http://unix:";

    private const long MaxRequestBytes = 256 * 1024;

    // SQLite's result codes for a file that is damaged or is no database at all.
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    /// <summary>Starts the server; done once it listens. Port 0 picks a free port.</summary>
    public static async Task<GameServerHandle> StartAsync(string address, string dataDirectory, ServerOptions? options = null)
    {
        options ??= new ServerOptions();
        var endPoint = ListenEndPoint(address);
        var passPhrase = options.PassPhrase ?? PassPhraseSource.Resolve(options.ConsoleLog ? Console.Error.WriteLine : null);
        var database = OpenDatabase(dataDirectory);
        try
        {
            var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions
            {
                ContentRootPath = AppContext.BaseDirectory,
                EnvironmentName = Environments.Production,
            });
            builder.Logging.ClearProviders();
            if (options.ConsoleLog)
            {
                // Request lines carry account ids; only the server's own lines and failures are written.
                builder.Logging.AddSimpleConsole(c => c.SingleLine = true);
                builder.Logging.AddFilter("Microsoft", LogLevel.Warning);
            }

            if (options.Log is { } log)
            {
                builder.Logging.AddProvider(log);
            }

            builder.WebHost.ConfigureKestrel(kestrel =>
            {
                kestrel.Listen(endPoint);
                kestrel.Limits.MaxRequestBodySize = MaxRequestBytes;
                kestrel.AddServerHeader = false;
            });
            if (!options.OwnsProcess)
            {
                builder.Services.AddSingleton<IHostLifetime, GuestLifetime>();
            }

            var app = builder.Build();
            app.UseMiddleware<RequestFilter>(passPhrase, options.HostName ?? "");
            var service = new GameService(database, options.Time, options.UpdateUrl);
            if (options.MoveLogin is { } move && await service.MoveLoginAsync(LoginKind.WeChat, move.From, move.To).ConfigureAwait(false))
            {
                app.Logger.LogInformation("the desktop login's account now answers to the profile's own login secret");
            }

            new Endpoints(service, new RequestDecoder(passPhrase), passPhrase, app.Logger).Map(app);
            await app.StartAsync().ConfigureAwait(false);

            var bound = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()?.Addresses.FirstOrDefault();
            var baseUrl = (bound ?? "http://" + endPoint).TrimEnd('/');
            app.Logger.LogInformation("game server listening on {Url}, data in {Directory}", baseUrl, dataDirectory);
            return new GameServerHandle(app, database, baseUrl, dataDirectory);
        }
        catch
        {
            database.Dispose();
            throw;
        }
    }

    /// <summary>The store, or one clear <see cref="IOException"/> when its file is damaged or its folder cannot be written.</summary>
    private static Database OpenDatabase(string dataDirectory)
    {
        try
        {
            PrivateFolder.Create(dataDirectory);
            PrivateFolder.CreateFile(Path.Combine(dataDirectory, Database.FileName));
            return new Database(dataDirectory);
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            // A connection the failed open left in the pool would still hold the file after it is set aside.
            SqliteConnection.ClearAllPools();
            var message = "the database in " + dataDirectory + " cannot be opened (" + e.Message.Split('\n')[0].Trim() + ")";
            throw e is SqliteException { SqliteErrorCode: SqliteCorrupt or SqliteNotADatabase }
                ? new DamagedStoreException(Path.Combine(dataDirectory, Database.FileName), message, e)
                : new IOException(message, e);
        }
    }

    private static EndPoint ListenEndPoint(string address) =>
        address.StartsWith(UnixPrefix, StringComparison.Ordinal) && Path.IsPathRooted(address[UnixPrefix.Length..])
            ? new UnixDomainSocketEndPoint(address[UnixPrefix.Length..])
            : LoopbackEndPoint(address);

    /// <summary>Accepts "http://127.0.0.1:port", "http://localhost:port" or "http://[::1]:port"; nothing else.</summary>
    internal static IPEndPoint LoopbackEndPoint(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme != Uri.UriSchemeHttp)
        {
            throw new ArgumentException("The server address must be an http URL on a loopback host.", nameof(address));
        }

        var ip = uri.IsLoopback && uri.HostNameType == UriHostNameType.Dns ? IPAddress.Loopback
            : IPAddress.TryParse(uri.DnsSafeHost, out var parsed) && IPAddress.IsLoopback(parsed) ? parsed
            : throw new ArgumentException("The game server listens on a loopback address only.", nameof(address));
        return new IPEndPoint(ip, uri.Port);
    }
}
