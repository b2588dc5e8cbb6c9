using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using GameServer.Hosting;

namespace Benchmarks;

/// <summary>
/// One save of the player's profile on the local server over loopback, by one player or by many at once;
/// each operation is one save, so with many players Mean is the time per save at that load.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(Columns))]
public class ServerSaveBenchmarks
{
    private const string PassPhrase = "bench-passphrase";

    private GameServerHandle server = null!;
    private string dataDirectory = "";
    private SimulatedPlayer[] players = [];
    private Task[] saves = [];

    [Params(1, 16)]
    public int Players { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        dataDirectory = Path.Combine(Path.GetTempPath(), "game-save-bench-" + Environment.ProcessId);
        server = GameServerHost.Start("http://127.0.0.1:0", dataDirectory, new ServerOptions { PassPhrase = PassPhrase, ConsoleLog = false });
        players = Enumerable.Range(0, Players).Select(i => new SimulatedPlayer(server.BaseUrl, PassPhrase, "save-device-" + i)).ToArray();
        Task.WhenAll(players.Select(p => p.LoginAsync())).GetAwaiter().GetResult();
        saves = new Task[Players];
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        server.Dispose();
        Directory.Delete(dataDirectory, recursive: true);
    }

    [Benchmark(OperationsPerInvoke = 16)]
    public async Task SaveProfile()
    {
        // Sixteen saves per invocation whatever the number of players, so the two rows compare per save.
        for (var round = 0; round < 16 / Players; round++)
        {
            for (var i = 0; i < players.Length; i++)
            {
                saves[i] = players[i].SaveAsync(0);
            }

            await Task.WhenAll(saves);
        }
    }

    private sealed class Columns : ManualConfig
    {
        public Columns() => AddColumn(StatisticColumn.OperationsPerSecond, StatisticColumn.P95);
    }
}
