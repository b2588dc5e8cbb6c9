/*
 * Measures how fast server processes answer saves, and prints one row per round, client count and
 * server. RunAsync reads the options and keeps each Result under its server name and client count,
 * so that the closing ratios can average over the rounds. MeasureAsync starts a server for that
 * one measurement and disposes it at the end; all players log in before the clock starts, so
 * logins never count. The save loops and the processor-time sample then run side by side over
 * about the same window, after the warm-up.
 */
using System.Diagnostics;
using System.Globalization;

namespace Benchmarks;

/// <summary>
/// Saves per second and their latency against standalone server processes. Each client logs in once,
/// then posts the session's saves one after another, each waiting for its answer as the game does.
/// Servers named on the command line take turns at every client count, each on a fresh data folder, so
/// an old and a new build are measured side by side in one run.
/// </summary>
internal static class SaveLoad
{
    private const string PassPhrase = "bench-passphrase";
    private const string Usage = "usage: saves [--server NAME=PATH/GameServer.dll]... [--clients 1,16,64] [--seconds 10] [--rounds 1]";
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(3);

    public static async Task<int> RunAsync(string[] args)
    {
        var servers = new List<(string Name, string Dll)>();
        int[] clients = [1, 16, 64];
        var seconds = 10.0;
        var rounds = 1;
        // Options come in name and value pairs. A last name without a value is not read here: with
        // three arguments the loop handles 0 and 1 and stops, and the odd-length check below then
        // prints the usage.
        for (var i = 0; i + 1 < args.Length; i += 2)
        {
            var value = args[i + 1];
            switch (args[i])
            {
                // Splitting into at most two parts lets the path itself contain "="; a value with
                // no "=" fails the pattern and falls to the usage case.
                case "--server" when value.Split('=', 2) is [var name, var dll]:
                    servers.Add((name, Path.GetFullPath(dll)));
                    break;
                case "--clients":
                    clients = value.Split(',').Select(c => int.Parse(c, CultureInfo.InvariantCulture)).ToArray();
                    break;
                case "--seconds":
                    seconds = double.Parse(value, CultureInfo.InvariantCulture);
                    break;
                case "--rounds":
                    rounds = int.Parse(value, CultureInfo.InvariantCulture);
                    break;
                default:
                    Console.Error.WriteLine(Usage);
                    return 2;
            }
        }

        if (args.Length % 2 != 0)
        {
            Console.Error.WriteLine(Usage);
            return 2;
        }

        if (servers.Count == 0)
        {
            servers.Add(("this", Path.Combine(AppContext.BaseDirectory, "GameServer.dll")));
        }

        var results = new Dictionary<(string, int), List<Result>>();
        Console.WriteLine("server  clients  saves/s   p50 ms   p99 ms   max ms  server µs/save");
        for (var round = 0; round < rounds; round++)
        {
            foreach (var count in clients)
            {
                // Servers are the innermost loop, so those being compared run right after each
                // other at the same client count.
                foreach (var (name, dll) in servers)
                {
                    var result = await MeasureAsync(dll, count, TimeSpan.FromSeconds(seconds));
                    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                        $"{name,-7} {count,8} {result.PerSecond,8:F0} {result.P50,8:F2} {result.P99,8:F2} {result.Max,8:F2} {result.ServerMicroseconds,10:F0}"));
                    results.TryAdd((name, count), []);
                    results[(name, count)].Add(result);
                }
            }
        }

        if (servers.Count > 1)
        {
            var baseline = servers[0].Name;
            foreach (var (name, _) in servers.Skip(1))
            {
                foreach (var count in clients)
                {
                    // The ratio is of the mean rates over all rounds: means of 3000 and 1500 saves
                    // a second print as 2.0x.
                    var ratio = results[(name, count)].Average(r => r.PerSecond) / results[(baseline, count)].Average(r => r.PerSecond);
                    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name}/{baseline} saves/s at {count} clients: {ratio:F1}x"));
                }
            }
        }

        return 0;
    }

    private static async Task<Result> MeasureAsync(string serverDll, int clients, TimeSpan duration)
    {
        using var server = await ServerProcess.StartAsync(serverDll, PassPhrase);
        var players = Enumerable.Range(0, clients).Select(i => new SimulatedPlayer(server.BaseUrl, PassPhrase, "load-device-" + i)).ToArray();
        await Task.WhenAll(players.Select(p => p.LoginAsync()));

        var clock = Stopwatch.StartNew();
        var measureFrom = WarmUp;
        var until = WarmUp + duration;
        // The server's processor time over the measured window only, past its compiler's warm-up.
        var serverTime = Task.Run(async () =>
        {
            await Task.Delay(measureFrom);
            var before = server.ProcessorTime;
            await Task.Delay(duration);
            return server.ProcessorTime - before;
        });
        var latencies = await Task.WhenAll(players.Select(async (player, index) =>
        {
            var mine = new List<double>(100_000);
            // Each player starts at its own index, so the clients do not all send the same kind of
            // save at once.
            for (var save = index; clock.Elapsed < until; save++)
            {
                var sent = clock.Elapsed;
                await player.SaveAsync(save % SimulatedPlayer.SaveKinds);
                // The send time decides what counts: a save sent during the warm-up is dropped
                // even if its answer comes later, and one sent just before the end is kept with
                // its full latency.
                if (sent >= measureFrom)
                {
                    mine.Add((clock.Elapsed - sent).TotalMilliseconds);
                }
            }

            return mine;
        }));
        var all = latencies.SelectMany(l => l).Order().ToArray();
        var perSecond = all.Length / duration.TotalSeconds;
        return new Result(perSecond, Percentile(all, 0.50), Percentile(all, 0.99), all[^1], (await serverTime).TotalMicroseconds / all.Length);
    }

    /// <summary>
    /// Takes the element at the truncated rank: of 10 sorted values, 0.50 gives index 5 and 0.99
    /// gives index 9. The cap keeps a fraction of 1 inside the array.
    /// </summary>
    private static double Percentile(double[] sorted, double fraction) => sorted[Math.Min(sorted.Length - 1, (int)(fraction * sorted.Length))];

    private sealed record Result(double PerSecond, double P50, double P99, double Max, double ServerMicroseconds);
}
