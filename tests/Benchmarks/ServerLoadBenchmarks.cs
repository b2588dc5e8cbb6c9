using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using GameServer.Hosting;

namespace Benchmarks;

/// <summary>
/// Simulated players through login and saves against the local server on loopback. Every invocation
/// runs the same 64 sessions (or 64 saves), shared among that many players playing at once, and each
/// operation is one request: Op/s is requests per second, and with one player Mean is close to a
/// request's latency.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(Columns))]
public class ServerLoadBenchmarks
{
    private const string PassPhrase = "bench-passphrase";
    private const int Sessions = 64;

    private GameServerHandle server = null!;
    private string dataDirectory = "";
    private SimulatedPlayer[] players = [];

    [Params(1, 16, 64)]
    public int Players { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        dataDirectory = Path.Combine(Path.GetTempPath(), "game-bench-" + Environment.ProcessId);
        server = GameServerHost.StartAsync("http://127.0.0.1:0", dataDirectory, new ServerOptions { PassPhrase = PassPhrase, ConsoleLog = false }).GetAwaiter().GetResult();
        players = Enumerable.Range(0, Players).Select(i => new SimulatedPlayer(server.BaseUrl, PassPhrase, "bench-device-" + i)).ToArray();
        Task.WhenAll(players.Select(p => p.SessionAsync())).GetAwaiter().GetResult();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        server.Dispose();
        Directory.Delete(dataDirectory, recursive: true);
    }

    [Benchmark(OperationsPerInvoke = SimulatedPlayer.RequestsPerSession * Sessions)]
    public async Task LoginAndSaves()
    {
        var each = Sessions / Players;
        await Task.WhenAll(players.Select(async p =>
        {
            for (var i = 0; i < each; i++)
            {
                await p.SessionAsync();
            }
        }));
    }

    /// <summary>A save of the profile alone: 64 per invocation, shared among the players as the sessions are.</summary>
    [Benchmark(OperationsPerInvoke = Sessions)]
    public async Task SaveProfile()
    {
        var each = Sessions / Players;
        await Task.WhenAll(players.Select(async p =>
        {
            for (var i = 0; i < each; i++)
            {
                await p.SaveAsync(0);
            }
        }));
    }

    private sealed class Columns : ManualConfig
    {
        public Columns() => AddColumn(StatisticColumn.OperationsPerSecond, StatisticColumn.P95);
    }
}
