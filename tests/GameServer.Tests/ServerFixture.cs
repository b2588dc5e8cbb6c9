/*
 * Runs a real server in process and talks to it over HTTP as the game client would. StartAsync
 * picks a data folder, makes a manual clock and starts the server; the private constructor then
 * keeps all that RestartAsync needs to start it again on the same data. The posting and getting
 * methods meet in ReadAsync, which deciphers the body into a Reply, while SendAsync hands back the
 * raw response. DisposeAsync stops the server and removes the folder.
 */
using System.Text;
using GameServer.Hosting;
using Microsoft.Extensions.Logging;
using Wire;

namespace GameServer.Tests;

/// <summary>A server on a free loopback port with its own data folder, and a plain client that speaks its wire.</summary>
internal sealed class ServerFixture : IAsyncDisposable
{
    /// <summary>
    /// Both ends must use the same phrase: Options gives it to the server, and the methods here
    /// encipher and decipher with it.
    /// </summary>
    public const string PassPhrase = "test-pass-phrase";

    private readonly HttpClient http = new() { Timeout = TimeSpan.FromSeconds(10) };

    private readonly string? hostName;

    private readonly ILoggerProvider? log;

    private ServerFixture(GameServerHandle server, string dataDirectory, ManualTime time, string? hostName, ILoggerProvider? log)
    {
        Server = server;
        DataDirectory = dataDirectory;
        Time = time;
        this.hostName = hostName;
        this.log = log;
    }

    /// <summary>
    /// RestartAsync replaces this handle, so read BaseUrl from it anew after a restart; the port
    /// may have changed.
    /// </summary>
    public GameServerHandle Server { get; private set; }

    public string DataDirectory { get; }

    public ManualTime Time { get; }

    /// <summary>Starts the server; like every server a test starts, it reports its errors into the test unless <paramref name="log"/> says otherwise.</summary>
    public static async Task<ServerFixture> StartAsync(string? dataDirectory = null, string? hostName = null, ILoggerProvider? log = null)
    {
        // Six random bytes give a 12-digit folder name, which keeps tests that run side by side
        // apart. A folder passed in by the caller is deleted on disposal too.
        dataDirectory ??= Path.Combine(Path.GetTempPath(), "gameserver-tests", Convert.ToHexString(System.Security.Cryptography.RandomNumberGenerator.GetBytes(6)));
        var time = new ManualTime(new DateTimeOffset(2026, 12, 30, 10, 0, 0, TimeSpan.Zero));
        // Port 0 lets the system choose a free port; the real one is known only from the handle's
        // BaseUrl.
        var server = await GameServerHost.StartAsync("http://127.0.0.1:0", dataDirectory, Options(time, hostName, log));
        return new ServerFixture(server, dataDirectory, time, hostName, log);
    }

    public async Task RestartAsync()
    {
        // The old server is stopped first, so that two never work on one database file. The clock
        // object is passed on, so the new server goes on from the same time.
        await Server.StopAsync();
        Server = await GameServerHost.StartAsync("http://127.0.0.1:0", DataDirectory, Options(Time, hostName, log));
    }

    public async Task<Reply> GetAsync(string path, string argument = "")
    {
        // The escaped argument is appended as it is, so the path must already end in its
        // separator: "/sign/get/" and a guid give "/sign/get/{guid}".
        using var response = await http.GetAsync(Server.BaseUrl + path + Uri.EscapeDataString(argument));
        return await ReadAsync(response);
    }

    public Task<Reply> PostAsync(string path, string json) => PostRawAsync(path, DataCipher.Encipher(json, PassPhrase));

    public async Task<Reply> PostRawAsync(string path, string data)
    {
        using var form = new FormUrlEncodedContent([new("data", data)]);
        using var response = await http.PostAsync(Server.BaseUrl + path, form);
        return await ReadAsync(response);
    }

    public async Task<Reply> PostContentAsync(string path, HttpContent content)
    {
        using var response = await http.PostAsync(Server.BaseUrl + path, content);
        return await ReadAsync(response);
    }

    public async Task<string> GuestAsync(string deviceId)
    {
        // The device id goes into the JSON unescaped, so it must hold no quote or backslash.
        var reply = await PostAsync(ServerRoutes.LoginGuest, "{\"imei\":\"" + deviceId + "\"}");
        Assert.Equal(ReplyCodes.Success, reply.Code);
        return reply.Data.GetProperty("guid").GetString()!;
    }

    /// <summary>Runs one statement on the server's database file, as a tool beside the server would; its first value.</summary>
    public object? Sql(string text)
    {
        // Without pooling, closing the connection releases the file, which would otherwise stay
        // open and could hinder the folder's deletion.
        using var connection = new Microsoft.Data.Sqlite.SqliteConnection("Data Source=" + Path.Combine(DataDirectory, "game.db") + ";Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = text;
        return command.ExecuteScalar();
    }

    public async ValueTask DisposeAsync()
    {
        http.Dispose();
        // The server must let go of its files before the folder is deleted.
        await Server.StopAsync();
        try
        {
            Directory.Delete(DataDirectory, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder is harmless.
        }
    }

    public async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request) => await http.SendAsync(request);

    private static ServerOptions Options(ManualTime time, string? hostName, ILoggerProvider? log) =>
        new() { PassPhrase = PassPhrase, Time = time, ConsoleLog = false, HostName = hostName, Log = log };

    private static async Task<Reply> ReadAsync(HttpResponseMessage response)
    {
        // The body is deciphered whatever the status is; a refusal with an empty body is therefore
        // to be fetched through SendAsync.
        var body = await response.Content.ReadAsStringAsync();
        return new Reply(response.StatusCode, DataCipher.Decipher(body, PassPhrase));
    }
}
