using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Platform;
using Game.Core;
using Game.Online;
using Game.Player;
using Game.UI;
using Wire;

namespace Benchmarks;

/// <summary>
/// What the save point costs the frame it happens in: the six records written, journaled (the snapshot
/// handed to the background writer), enciphered and sent, and the frame that hears the replies, against
/// the same frame without a save. The journal's file writes happen on their own thread.
/// </summary>
[MemoryDiagnoser]
public class SaveJournalBenchmark
{
    private const string Secret = "dev-only-key-16b";

    private readonly string folder = Path.Combine(Path.GetTempPath(), "save-journal-bench-" + Environment.ProcessId);
    private EngineHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = EngineHost.Reset();
        AppPaths.UseRoot(folder);
        GameSettings.Current = GameSettings.FromSecret(Secret);
        PathConfig.UseBundledServer();
        var stored = new NetResponse(false, 200, DataCipher.Encipher("""{"msg":"","code":200,"data":{}}""", Secret), "");
        NetManager.Transport = new InstantTransport(stored);
        GlobalGameData.PlayerCode = "device-1";
        PlayerInfoDataMgr.Instance.InitData(new NetPlayerInfo { guid = "0123456789abcdef0123456789abcdef", isFirstLogin = true });

        // Every record loaded (from empty replies), so each of the six saves has something to send.
        var data = new PlayerLoginData();
        Action done = static () => { };
        data.InitShop(done);
        data.InitYesterdayRank(done);
        data.InitSignIn(done);
        data.InitTask(done);
        GuideSystemMgr.Instance.InitData(done);
        for (var i = 0; i < 10; i++)
        {
            Thread.Sleep(10);
            host.Frame(1f / 60f);
        }

        for (var i = 0; i < 3; i++)
        {
            SavePointFrame();
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        SaveJournal.Current?.Flush(TimeSpan.FromSeconds(5));
        Directory.Delete(folder, recursive: true);
    }

    [Benchmark(Baseline = true)]
    public void QuietFrame() => host.Frame(1f / 60f);

    [Benchmark]
    public void SavePointFrame()
    {
        SavePoint.SaveAll(GuideSystemMgr.Instance.SaveData);
        host.Frame(1f / 60f);
    }

    private sealed class InstantTransport(NetResponse reply) : INetTransport
    {
        public Task<NetResponse> GetAsync(string url, CancellationToken cancellation) => Task.FromResult(reply);

        public Task<NetResponse> PostFormAsync(string url, string field, string value, CancellationToken cancellation) => Task.FromResult(reply);

        public Task<NetDownload> DownloadAsync(string url, int maxBytes, CancellationToken cancellation) => Task.FromResult(NetDownload.Failed("not served"));
    }
}
