using System.Diagnostics;
using System.Text.Json;
using Engine.Assets;
using Game.Core;
using Game.Online;
using Game.Tests.Core;
using GameServer.Hosting;
using Wire;

namespace Game.Tests.Online;

/// <summary>
/// A headless engine, a fresh client, and (on request) the local server on a free loopback port with its
/// own data folder. The address record is read from a resource written for the test, as the login reads
/// it. Replies arrive on real sockets, so tests pump frames until what they wait for is there.
/// </summary>
public abstract class OnlineTestBase : CoreTestBase, IAsyncLifetime
{
    public const string PassPhrase = TestSecret;

    private readonly string savedRoot = Resources.Root;

    protected OnlineTestBase()
    {
        NetManager.ResetForTests();
        LoadMgr.Data = null;
        LocalServer.ResetForTests();
        NetManager.RequestTimeout = TimeSpan.FromSeconds(10);
        GlobalGameData.PlayerCode = "device-1";
    }

    protected GameServerHandle? Server { get; private set; }

    protected ManualTime ServerTime { get; } = new(new DateTimeOffset(2026, 12, 30, 10, 0, 0, TimeSpan.Zero));

    protected string DataDirectory { get; } = Path.Combine(Path.GetTempPath(), "game-online-tests", Convert.ToHexString(System.Security.Cryptography.RandomNumberGenerator.GetBytes(6)));

    private string ContentDirectory => Path.Combine(DataDirectory, "content");

    public virtual Task InitializeAsync() => Task.CompletedTask;

    public virtual async Task DisposeAsync()
    {
        if (Server is not null)
        {
            await Server.StopAsync();
        }

        NetManager.ResetForTests();
        LoadMgr.Data = null;
        LocalServer.ResetForTests();
        Resources.Root = savedRoot;
        try
        {
            Directory.Delete(DataDirectory, recursive: true);
        }
        catch (DirectoryNotFoundException)
        {
        }
    }

    protected async Task StartServerAsync()
    {
        Server = await GameServerHost.StartAsync("http://127.0.0.1:0", DataDirectory, new ServerOptions { PassPhrase = PassPhrase, Time = ServerTime, ConsoleLog = false });
        UseAddress(Server.BaseUrl);
    }

    /// <summary>Writes the address resource for <paramref name="baseUrl"/> and the server's paths, and reads it in.</summary>
    protected void UseAddress(string baseUrl)
    {
        var info = new Dictionary<string, string> { ["PhoneUrl"] = baseUrl };
        foreach (var (key, path) in ServerRoutes.ByKey)
        {
            info[key] = path;
        }

        Directory.CreateDirectory(Path.Combine(ContentDirectory, "Jsons"));
        var one = DataCipher.Encipher(JsonSerializer.Serialize(info), PassPhrase);
        File.WriteAllText(Path.Combine(ContentDirectory, "Jsons", "InfoOne.json"), JsonSerializer.Serialize(new Dictionary<string, string> { ["one"] = one }));
        Resources.Root = ContentDirectory;
        Assert.True(PathConfig.Init(PassPhrase));
    }

    /// <summary>
    /// Steps frames until <paramref name="done"/> holds, or fails after half a minute of real time: a loaded
    /// machine may hold a reply's thread for seconds, and a passing test never waits for the bound.
    /// </summary>
    protected void PumpUntil(Func<bool> done, double seconds = 30)
    {
        var clock = Stopwatch.StartNew();
        while (!done())
        {
            Assert.True(clock.Elapsed.TotalSeconds < seconds, "nothing came back in time");
            Driver.Step();
            Thread.Sleep(1);
        }
    }

    /// <summary>
    /// Steps frames for a stretch, for tests that check that nothing comes: at least <paramref name="seconds"/>
    /// of real time (replies come on other threads) and at least a frame per millisecond of it, as many as an
    /// idle machine steps, so that on a loaded one the game's own clock still runs as far (its retries and timers).
    /// </summary>
    protected void PumpFor(double seconds)
    {
        var frames = (int)(seconds * 1000);
        var clock = Stopwatch.StartNew();
        for (var frame = 0; frame < frames || clock.Elapsed.TotalSeconds < seconds; frame++)
        {
            Driver.Step();
            Thread.Sleep(1);
        }
    }

    /// <summary>A loopback port nothing listens on at the moment.</summary>
    protected static int FreePort()
    {
        using var probe = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        probe.Start();
        return ((System.Net.IPEndPoint)probe.LocalEndpoint).Port;
    }

    /// <summary>Sends one GET and pumps until its reply text arrives.</summary>
    protected string Await(Action<Action<string>> send)
    {
        string? reply = null;
        send(text => reply = text);
        Assert.Null(reply);
        PumpUntil(() => reply is not null);
        return reply!;
    }
}
