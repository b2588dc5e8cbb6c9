/*
 * Drives the save journal through NetManager with a fake transport, so each test decides how the
 * server answers. Every request records its path and takes the next queued answer; with none
 * queued it fails when serverDown is set and succeeds otherwise. Tests queue answers first, send a
 * save, then pump frames until the journal has retried, refused or emptied. The journal file and
 * the tips are the evidence checked. Tip hook, transport and storage are static, so what a test
 * swaps affects the whole process.
 */
using Engine.Testing;
using Engine.Platform;
using Game.Core;
using Game.Online;
using Wire;

namespace Game.Tests.Online;

/// <summary>A whole-record save that does not reach the server is kept, sent again, and never replayed over newer data.</summary>
public sealed class SaveJournalTests : OnlineTestBase
{
    private readonly Action<string> savedTip = SaveJournal.ShowTip;
    private readonly List<string> tips = [];
    /// <summary>
    /// Used up in order, one answer per request. The queue also serves as the lock for itself and
    /// for sent, because requests may come from another thread than the test's.
    /// </summary>
    private readonly Queue<NetResponse> answers = new();
    private readonly List<string> sent = [];

    // Set while every request without a queued answer fails as if the server were down.
    private bool serverDown;

    public SaveJournalTests()
    {
        SaveJournal.ShowTip = tips.Add;
        NetManager.Transport = new FakeTransport((url, _) =>
        {
            lock (answers)
            {
                sent.Add(url["http://server".Length..]);
                return Task.FromResult(answers.Count > 0 ? answers.Dequeue() : serverDown ? NetResponse.Failed("server down") : Reply("""{"msg":"","code":200,"data":{}}"""));
            }
        });
        UseAddress("http://server");
    }

    private static string JournalFile => Path.Combine(AppPaths.Current.Data, SaveJournal.FileName);

    private SaveJournal Journal => NetManager.Instance!.Journal!;

    public override Task DisposeAsync()
    {
        // The journal writes on its own thread; the test's folder goes only once it is idle.
        NetManager.Instance?.Journal?.Flush(TimeSpan.FromSeconds(30));
        SaveJournal.ShowTip = savedTip;
        return base.DisposeAsync();
    }

    /// <summary>
    /// Outcomes after which the save must be kept and tried again. Status 0 stands for no answer at
    /// all. The full disk arrives as HTTP 200 with code 400 inside, so the status alone cannot tell
    /// the journal what happened.
    /// </summary>
    public static TheoryData<string, int, string> Faults => new()
    {
        { "server down", 0, "" },
        { "HTTP 500, empty body", 500, "" },
        { "full disk", 200, """{"msg":"storage failed","code":400}""" },
        { "not deciphering", 200, "<html>" },
        { "HTTP 429, throttled", 429, "" },
        { "HTTP 408, timed out", 408, "" },
        { "HTTP 503", 503, "" },
    };

    /// <summary>
    /// Outcomes that end the attempts. The first two have the same status and code as the full disk
    /// among the retried faults and differ only in msg; of the 4xx statuses, 408 and 429 are
    /// retried while these are not.
    /// </summary>
    public static TheoryData<string, int, string> Refusals => new()
    {
        { "bad record", 200, """{"msg":"bad record","code":400}""" },
        { "server fault", 200, """{"msg":"server fault","code":400}""" },
        { "HTTP 404, unknown path", 404, "" },
        { "HTTP 413, too large", 413, "" },
        { "HTTP 400", 400, "" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_save_that_does_not_arrive_is_kept_on_disk_sent_again_and_told_both_ways(string fault, int status, string envelope)
    {
        // The login gets the same fault as the save, to show that only whole-record saves are
        // repeated.
        Answer(fault, status, envelope);
        NetManager.Instance!.LoginGuest("{}", _ => { });
        PumpUntil(() => sent.Count == 1);
        // Two failures are queued before the save is sent, so the first two attempts fail and the
        // third finds the queue empty and gets the default success. Queued later, the first
        // attempt could already succeed.
        Answer(fault, status, envelope);
        Answer(fault, status, envelope);
        NetManager.Instance!.SendSignInfo("""{"dayIndex":3}""");

        PumpUntil(() => tips.Count == 1);
        // Flush returns true once the writer is idle within the time given; reading the file
        // earlier could find it missing or old.
        Assert.True(Journal.Flush(TimeSpan.FromSeconds(30)));
        using (var stored = System.Text.Json.JsonDocument.Parse(File.ReadAllText(JournalFile)))
        {
            Assert.Equal("""{"dayIndex":3}""", stored.RootElement[0].GetProperty("Json").GetString());
        }

        Assert.Equal(SaveJournal.UnsavedTip, tips[0]);
        // Unix file modes cannot be read on Windows, where the call throws.
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(PrivateFiles.FileMode, File.GetUnixFileMode(JournalFile));
        }


        // Two pauses later the third attempt is kept; the guest login is never sent twice.
        PumpUntil(() => tips.Count == 2, 20);
        Assert.Equal(SaveJournal.SavedTip, tips[1]);
        Assert.Equal(3, sent.Count(p => p == ServerRoutes.UpdateSignInfo));
        Assert.Single(sent, ServerRoutes.LoginGuest);
        Assert.True(Journal.Flush(TimeSpan.FromSeconds(30)));
        // An empty journal leaves no file behind, so a later start finds nothing to replay.
        Assert.False(File.Exists(JournalFile));
        Assert.Equal(0, Journal.Unsent);
    }

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_record_the_server_refuses_for_good_is_kept_aside_and_not_sent_again(string refusal, int status, string envelope)
    {
        // The refusal is logged as an error, which has to be announced here as expected.
        Engine.Testing.Faults.Expect("服务器拒绝保存 /shop/save");
        Answer(refusal, status, envelope);

        NetManager.Instance!.SendShopDatas("""{"shop":1}""");
        PumpUntil(() => Journal.Unsent == 0);
        // Keeps the frames running after the journal is empty, so that a wrong second attempt
        // would show up in sent.
        PumpFor(0.3);

        Assert.Single(sent);
        Assert.True(Journal.Flush(TimeSpan.FromSeconds(30)));
        Assert.Single(Directory.GetFiles(AppPaths.Current.Data, SaveJournal.FileName + ".refused-*"));
        // The refused tip may still be waiting for a frame when the file is already written.
        PumpFor(0.1);
        Assert.Equal([SaveJournal.RefusedTip], tips);
    }

    [Fact]
    public void One_save_of_a_kind_is_on_its_way_at_a_time_and_an_older_one_is_never_sent_after_a_newer()
    {
        // Holds the first request open until the test completes it, which keeps the saves of 2 and
        // 3 waiting behind it.
        var first = new TaskCompletionSource<NetResponse>();
        var bodies = new List<string>();
        NetManager.Transport = new FakeTransport((url, _) =>
        {
            lock (bodies)
            {
                bodies.Add(url);
                return bodies.Count == 1 ? first.Task : Task.FromResult(Reply("""{"msg":"","code":200,"data":{}}"""));
            }
        });
        UseAddress("http://server");
        var player = NetManager.Instance!;

        player.SendPlayerMsg("""{"goldNum":1}""");
        player.SendPlayerMsg("""{"goldNum":2}""");
        player.SendPlayerMsg("""{"goldNum":3}""");
        PumpFor(0.1);
        Assert.Single(bodies);

        // The first one fails late: the newest goes out, and once it is kept nothing older follows.
        first.SetResult(NetResponse.Failed("connection reset"));
        PumpUntil(() => Journal.Unsent == 0);
        // Long enough for a retry pause to pass, so an older record sent late would be counted.
        PumpFor(2.5);

        // Three saves make two requests: the failed one for 1 and one for 3. The record with 2 was
        // overtaken while it waited and is not sent.
        Assert.Equal(2, bodies.Count);
        // Skip(1) drops the first unsaved tip, so none or one passes and a second fails.
        Assert.Empty(tips.Where(t => t == SaveJournal.UnsavedTip).Skip(1));
    }

    [Fact]
    public void A_journal_that_no_longer_reads_is_kept_aside_and_the_next_save_starts_a_new_one()
    {
        Engine.Testing.Faults.Expect("未发送的存档记录无法读取，已另存为 ");
        Directory.CreateDirectory(AppPaths.Current.Data);
        // JSON cut off in the middle of an entry, as a broken write would leave it.
        File.WriteAllText(JournalFile, "[{\"Path\":");

        NetManager.Instance!.SendSignInfo("""{"dayIndex":1}""");
        PumpUntil(() => Journal.Unsent == 0);

        // The unreadable text is moved to a file of its own, so the new journal does not overwrite
        // it.
        Assert.Single(Directory.GetFiles(AppPaths.Current.Data, SaveJournal.FileName + ".unreadable-*"));
        Assert.Equal([ServerRoutes.UpdateSignInfo], sent);
    }

    [Fact]
    public void A_journal_the_disk_will_not_take_is_told_once_and_never_leaves_the_writer_busy()
    {
        Engine.Testing.Faults.Expect("未发送的存档无法写入磁盘：");
        var failing = new FailingStorage();
        // Each journal write now fails at its last step. The storage is shared by the whole
        // process, so the finally block must restore it.
        AtomicFile.Storage = failing;

        // The retries fail too, however many frames the real-time pumps step: records that arrived would empty
        // the journal, and a journal with nothing left to keep ends the outage, so a later failure is told anew.
        serverDown = true;
        try
        {
            using var log = Engine.Diagnostics.Log.Capture();
            Answer("server down", 0, "");
            Answer("server down", 0, "");
            NetManager.Instance!.SendSignInfo("""{"dayIndex":1}""");
            NetManager.Instance!.SendShopDatas("""{"shop":1}""");
            // Both saves must have been tried and the writer must be idle, so that the failed
            // writes are over before the tips are counted.
            PumpUntil(() => sent.Count >= 2 && !Journal.Busy);
            PumpFor(0.1);
            Assert.Single(tips, SaveJournal.UnwrittenTip);
            Assert.False(File.Exists(JournalFile));

            // A fault of another kind than I/O still ends the write instead of leaving the journal busy for good;
            // it falls in the outage already told, so it is not logged again.
            failing.Failure = new InvalidOperationException("not an I/O failure");
            NetManager.Instance!.SendPlayerMsg("""{"goldNum":5}""");
            Assert.True(Journal.Flush(TimeSpan.FromSeconds(30)));

            // Once the disk takes writes again, the next snapshot reaches it.
            failing.Failure = null;
            // The save has to fail once more; a record that arrives leaves nothing to write to
            // disk.
            Answer("server down", 0, "");
            NetManager.Instance!.SendPlayerMsg("""{"goldNum":6}""");
            Assert.True(Journal.Flush(TimeSpan.FromSeconds(30)));
            // The file is a list of entries, and the earlier unsent records may be in it too, so
            // only the newest is looked for.
            var stored = System.Text.Json.JsonSerializer.Deserialize<List<JournalEntry>>(File.ReadAllText(JournalFile))!.ConvertAll(e => e.Json);
            Assert.Contains("""{"goldNum":6}""", stored);
            PumpFor(0.1);
            Assert.Single(tips, SaveJournal.UnwrittenTip);
        }
        finally
        {
            AtomicFile.Storage = FileStorage.Default;
        }
    }

    private sealed class FailingStorage : FileStorage
    {
        public Exception? Failure { get; set; } = new IOException("No space left on device");

        /// <summary>
        /// Throws before the base call, so the target file stays as it was. With Failure set to
        /// null the replacement goes through normally.
        /// </summary>
        public override void Replace(string temporary, string path, bool overwrite)
        {
            if (Failure is { } failure)
            {
                throw failure;
            }

            base.Replace(temporary, path, overwrite);
        }
    }

    /// <summary>
    /// Enciphers with the pass phrase the client uses, so the envelope reads as a genuine server
    /// answer with status 200.
    /// </summary>
    private static NetResponse Reply(string envelope) => new(false, 200, DataCipher.Encipher(envelope, PassPhrase), "");

    /// <summary>
    /// Queues one answer in one of three forms. Status 0 gives a failed response with the fault as
    /// its error; text starting with a brace is enciphered and sent as 200, whatever status was
    /// passed; anything else, such as 500 with an empty body or "&lt;html&gt;", goes out raw with
    /// its status.
    /// </summary>
    private void Answer(string fault, int status, string envelope)
    {
        lock (answers)
        {
            answers.Enqueue(status == 0 ? NetResponse.Failed(fault)
                : envelope.StartsWith('{') ? Reply(envelope)
                : new NetResponse(false, status, envelope, ""));
        }
    }
}
