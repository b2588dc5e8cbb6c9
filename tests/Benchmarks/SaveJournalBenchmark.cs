using BenchmarkDotNet.Attributes;
using Engine;
using Game.Online;
using Wire;

namespace Benchmarks;

/// <summary>
/// What a save point costs the frame it happens in: six whole-record saves through the journal (kept
/// in memory, the snapshot handed to the background writer, each record enciphered and sent), and the
/// replies of the last one heard. The journal's file writes happen on their own thread.
/// </summary>
[MemoryDiagnoser]
public class SaveJournalBenchmark
{
    private const string Secret = "dev-only-key-16b";

    private static readonly string[] Paths =
        [ServerRoutes.UpdatePlayer, ServerRoutes.UpdateShopData, ServerRoutes.UpdateSelfRank, ServerRoutes.UpdateSignInfo, ServerRoutes.UpdateTaskData, ServerRoutes.SetPassGuideIds];

    private readonly MainThreadQueue mainThread = new();
    private readonly string folder = Path.Combine(Path.GetTempPath(), "save-journal-bench-" + Environment.ProcessId);
    private readonly string[] records = new string[Paths.Length];
    private SaveJournal journal = null!;

    [GlobalSetup]
    public void Setup()
    {
        var stored = new NetResponse(false, 200, DataCipher.Encipher("""{"msg":"","code":200,"data":{}}""", Secret), "");
        var client = new NetClient("http://server", static () => Secret, new InstantTransport(stored), mainThread);
        journal = new SaveJournal(folder, (path, json, done) => client.Post(path, json, text => done(NetHelper.SaveOutcomeOf(text)), () => done(SaveOutcome.Unreached)), static () => 0);

        // A profile with a few heroes and their skills is about 2 KB; the other records are small.
        records[0] = "{\"guid\":\"0123456789abcdef0123456789abcdef\",\"goldNum\":120,\"myHeros\":[" + string.Join(',', Enumerable.Repeat("{\"heroId\":10001,\"heroLevel\":7,\"heroSkillsList\":[{\"skillId\":30001,\"skillLv\":2},{\"skillId\":30002,\"skillLv\":1}]}", 16)) + "]}";
        for (var i = 1; i < records.Length; i++)
        {
            records[i] = "{\"guid\":\"0123456789abcdef0123456789abcdef\",\"value\":" + i + "}";
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        journal.Flush(TimeSpan.FromSeconds(5));
        Directory.Delete(folder, recursive: true);
    }

    [Benchmark]
    public void SavePointFrame()
    {
        mainThread.RunPending();
        for (var i = 0; i < Paths.Length; i++)
        {
            journal.Save(Paths[i], records[i]);
        }
    }

    private sealed class InstantTransport(NetResponse reply) : INetTransport
    {
        public Task<NetResponse> GetAsync(string url, CancellationToken cancellation) => Task.FromResult(reply);

        public Task<NetResponse> PostFormAsync(string url, string field, string value, CancellationToken cancellation) => Task.FromResult(reply);
    }
}
