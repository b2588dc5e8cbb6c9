using System.Diagnostics;
using Engine.Testing;
using Game.Online;
using GameServer.Hosting;
using Wire;

namespace Game.Tests.Online;

/// <summary>
/// A headless engine, a fresh client, and (on request) the local server on a free loopback port with its
/// own data folder. Replies arrive on real sockets, so tests pump frames until what they wait for is there.
/// </summary>
public abstract class OnlineTestBase : IAsyncLifetime
{
    public const string PassPhrase = "test-pass-phrase";

    protected OnlineTestBase()
    {
        Driver = new HeadlessDriver();
        NetManager.ResetForTests();
        NetManager.Transport = HttpClientTransport.Shared;
        NetManager.RequestTimeout = TimeSpan.FromSeconds(10);
        NetManager.Secret = PassPhrase;
        NetManager.PlayerCode = "device-1";
    }

    protected HeadlessDriver Driver { get; }

    protected GameServerHandle? Server { get; private set; }

    protected ManualTime ServerTime { get; } = new(new DateTimeOffset(2026, 12, 30, 10, 0, 0, TimeSpan.Zero));

    protected string DataDirectory { get; } = Path.Combine(Path.GetTempPath(), "game-online-tests", Convert.ToHexString(System.Security.Cryptography.RandomNumberGenerator.GetBytes(6)));

    public virtual Task InitializeAsync() => Task.CompletedTask;

    public virtual async Task DisposeAsync()
    {
        if (Server is not null)
        {
            await Server.StopAsync();
        }

        NetManager.ResetForTests();
        NetManager.Transport = HttpClientTransport.Shared;
        NetManager.PlayerCode = null;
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

    protected static void UseAddress(string baseUrl)
    {
        var paths = new NetPaths { PhoneUrl = baseUrl };
        foreach (var (key, path) in ServerRoutes.ByKey)
        {
            typeof(NetPaths).GetField(key)!.SetValue(paths, path);
        }

        NetManager.Paths = paths;
    }

    /// <summary>Steps frames until <paramref name="done"/> holds, or fails after a few seconds of real time.</summary>
    protected void PumpUntil(Func<bool> done, double seconds = 10)
    {
        var clock = Stopwatch.StartNew();
        while (!done())
        {
            Assert.True(clock.Elapsed.TotalSeconds < seconds, "nothing came back in time");
            Driver.Step();
            Thread.Sleep(1);
        }
    }

    /// <summary>Steps frames for a stretch of real time, for tests that check that nothing comes.</summary>
    protected void PumpFor(double seconds)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            Driver.Step();
            Thread.Sleep(1);
        }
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
