/*
 * Runs the save journal against a fake server, a hand-moved clock and real files in the test's
 * data folder. A save passes through the sender given to the journal, which only records it; the
 * test later plays the server by calling that record's Done with an outcome. Retries happen when
 * the test moves the clock and calls Tick. Disk work runs on a writer thread, so a test flushes
 * before it looks at files, and steps the driver before it looks at tips posted from that thread.
 * Tests that swap the shared storage put the default back in a finally block.
 */
using Engine.Diagnostics;
using Engine.Platform;
using Engine.Testing;
using Game.Online;
using Game.Tests.Core;

namespace Game.Tests.Online;

/// <summary>
/// The journal's delivery rules against a scripted sender and a stepped clock: what goes out when, what
/// the player is told, and what is left on disk.
/// </summary>
public sealed class SaveJournalDeliveryTests : CoreTestBase
{
    /// <summary>
    /// A record's path is its kind: a newer save takes the place of a waiting one with the same
    /// path, and the two paths here are sent and retried independently.
    /// </summary>
    private const string Player = "/player/save";
    private const string Sign = "/sign/save";

    /// <summary>
    /// Field initialisers run before the constructor's body, so this still captures the callback
    /// that was in place before the test replaced it.
    /// </summary>
    private readonly Action<string> savedTip = SaveJournal.ShowTip;
    private readonly List<string> tips = [];
    /// <summary>
    /// In order of sending, retries included, so an index names one attempt and the last item is
    /// the newest attempt.
    /// </summary>
    private readonly List<Sent> sends = [];
    /// <summary>
    /// Kept so that Dispose can wait for the writer of each journal a test made.
    /// </summary>
    private readonly List<SaveJournal> made = [];
    /// <summary>
    /// Seconds. The journal reads this field through a delegate, so a change is seen at its next
    /// look at the clock.
    /// </summary>
    private double now;

    public SaveJournalDeliveryTests() => SaveJournal.ShowTip = tips.Add;

    private static string Folder => AppPaths.Current.Data;

    private static string JournalFile => Path.Combine(Folder, SaveJournal.FileName);

    public override void Dispose()
    {
        // The hook is static and outlives the test, so it is restored first, before an assertion
        // below can throw.
        SaveJournal.ShowTip = savedTip;

        // The writer thread must be done before the folder goes.
        Assert.All(made, j => Assert.True(j.Flush(TimeSpan.FromSeconds(30))));
        base.Dispose();
    }

    /// <summary>
    /// A refusal frees the path for the next save just as an arrival does. v1 goes out, v2 waits,
    /// v3 replaces v2, and the answer to v1 releases v3, so v2 is not sent at all.
    /// </summary>
    [Theory]
    [InlineData(SaveOutcome.Stored)]
    [InlineData(SaveOutcome.Refused)]
    public void A_newer_save_that_waited_behind_one_on_its_way_goes_out_once_that_one_is_answered(SaveOutcome first)
    {
        // Only the refused row writes this line to the log, so it is expected only there.
        if (first == SaveOutcome.Refused)
        {
            Faults.Expect("服务器拒绝保存 /player/save，不再重发；");
        }

        var journal = Make();
        journal.Save(Player, "v1");
        journal.Save(Player, "v2");
        journal.Save(Player, "v3");
        Assert.Single(sends);

        sends[0].Done(first);

        Assert.Equal(["v1", "v3"], sends.Select(s => s.Json));
        // Unsent counts waiting kinds, not calls to Save: three saves of one path leave 1 here.
        Assert.Equal(1, journal.Unsent);
        sends[1].Done(SaveOutcome.Stored);
        Assert.Equal(0, journal.Unsent);
        Assert.True(journal.Flush(TimeSpan.FromSeconds(30)));
        // Once nothing is waiting the file is removed, not left behind holding an empty list.
        Assert.False(File.Exists(JournalFile));
    }

    [Fact]
    public void A_refused_record_is_kept_aside_under_its_kind_told_and_the_log_names_that_file()
    {
        Faults.Expect("服务器拒绝保存 /player/save，不再重发；");
        using var log = Log.Capture();
        var journal = Make();
        journal.Save(Player, "v1");
        journal.Save(Player, "v2");
        // This flush puts the writer at rest before the refusal, so the file set aside below can
        // come only from the refusal itself.
        Assert.True(journal.Flush(TimeSpan.FromSeconds(30)));

        // The newer save goes out at once and the journal is not written again: the record still goes aside.
        sends[0].Done(SaveOutcome.Refused);
        Assert.True(journal.Flush(TimeSpan.FromSeconds(30)));
        Assert.Equal("v2", sends[^1].Json);

        var aside = JournalFile + ".refused-player-save";
        Assert.Contains("\"Json\":\"v1\"", File.ReadAllText(aside), StringComparison.Ordinal);
        Assert.True(log.Contains("服务器拒绝保存 /player/save，不再重发；记录另存为 " + aside));
        // The refusal is told only after the writer has tried to keep the record, and that word
        // reaches the main thread on a driver step.
        Driver.Step();
        Assert.Equal([SaveJournal.RefusedTip], tips);
    }

    /// <summary>
    /// The path's parts are joined with hyphens and empty parts are dropped, so "/task//save/"
    /// gives "task-save". A path with no parts at all falls back to "record".
    /// </summary>
    [Theory]
    [InlineData("/rank/self/save", "rank-self-save")]
    [InlineData("/task//save/", "task-save")]
    [InlineData("/", "record")]
    public void A_refused_record_is_kept_under_a_plain_file_name_made_of_its_path(string path, string name)
    {
        Faults.Expect("服务器拒绝保存 " + path + "，不再重发；");
        var journal = Make();
        journal.Save(path, "v1");
        sends[0].Done(SaveOutcome.Refused);
        Assert.True(journal.Flush(TimeSpan.FromSeconds(30)));

        Assert.Equal([JournalFile + ".refused-" + name], Directory.GetFiles(Folder, SaveJournal.FileName + ".*"));
    }

    [Fact]
    public void An_outage_that_ends_in_refusals_is_never_told_as_delivered_and_each_kind_keeps_only_its_newest_refused_record()
    {
        Faults.Expect("服务器拒绝保存 /player/save，不再重发；");
        Faults.Expect("服务器拒绝保存 /sign/save，不再重发；");
        using var log = Log.Capture();
        var journal = Make();
        journal.Save(Player, "p1");
        journal.Save(Sign, "s1");
        journal.Save("/shop/save", "h1");
        sends[0].Done(SaveOutcome.Unreached);
        sends[1].Done(SaveOutcome.Unreached);
        sends[2].Done(SaveOutcome.Unreached);
        // The three saves failed at the same moment, so one wait sends all three again, as sends 3
        // to 5 in the order they were saved.
        Wait(journal, 2);

        // The account is gone: the retries are refused, two kinds while the last is stored.
        sends[3].Done(SaveOutcome.Refused);
        sends[4].Done(SaveOutcome.Refused);
        sends[5].Done(SaveOutcome.Stored);
        Settle(journal);
        // Three failures give one tip and two refusals give one more. The stored shop save empties
        // the journal, but it is not told as a recovery, because two of the records were lost to
        // refusals.
        Assert.Equal([SaveJournal.UnsavedTip, SaveJournal.RefusedTip], tips);

        // The stored shop save broke the run: the next refusal is told, the rest of the run is not; every kind
        // keeps one file, its newest record.
        for (var i = 2; i <= 30; i++)
        {
            journal.Save(Player, "p" + i);
            // The save before it has been answered, so the new one goes out at once and is the
            // last in the list. The loop makes 58 refusals, and they add a single tip.
            sends[^1].Done(SaveOutcome.Refused);
            journal.Save(Sign, "s" + i);
            sends[^1].Done(SaveOutcome.Refused);
        }

        Settle(journal);
        Assert.Equal([SaveJournal.UnsavedTip, SaveJournal.RefusedTip, SaveJournal.RefusedTip], tips);
        // The file system promises no order for a listing, so it is sorted before the comparison.
        Assert.Equal(
            [JournalFile + ".refused-player-save", JournalFile + ".refused-sign-save"],
            Directory.GetFiles(Folder, SaveJournal.FileName + ".*").Order(StringComparer.Ordinal));
        Assert.Contains("\"Json\":\"p30\"", File.ReadAllText(JournalFile + ".refused-player-save"), StringComparison.Ordinal);
        Assert.DoesNotContain(log.Entries, e => e.Message == "存档已送达服务器。");
        Assert.Equal(0, journal.Unsent);

        // A stored save ends the run: the next refusal is told again, and a new outage is told anew.
        journal.Save(Player, "p31");
        // This arrival gives no tip, since no outage is open; all it does is end the run of
        // refusals.
        sends[^1].Done(SaveOutcome.Stored);
        journal.Save(Player, "p32");
        sends[^1].Done(SaveOutcome.Refused);
        Settle(journal);
        journal.Save(Sign, "s31");
        sends[^1].Done(SaveOutcome.Unreached);
        Settle(journal);
        Assert.Equal([SaveJournal.UnsavedTip, SaveJournal.RefusedTip, SaveJournal.RefusedTip, SaveJournal.RefusedTip, SaveJournal.UnsavedTip], tips);
        // This outage holds only the sign save and ends with its arrival, so here the recovery is
        // told.
        Wait(journal, 2);
        sends[^1].Done(SaveOutcome.Stored);
        Assert.Equal(SaveJournal.SavedTip, tips[^1]);
    }

    [Fact]
    public void A_retry_still_on_its_way_is_not_sent_again_and_its_arrival_ends_the_outage()
    {
        var journal = Make();
        journal.Save(Player, "v1");
        sends[0].Done(SaveOutcome.Unreached);
        Wait(journal, 2);

        // Its reply is held past the pause: four frames on, still the one retry.
        for (var frame = 0; frame < 4; frame++)
        {
            // Four frames of 5 seconds make 20, well past the 4-second pause a second failure
            // would bring. A journal that looked only at the clock would have sent the save again.
            now += 5;
            journal.Tick();
        }

        Assert.Equal(2, sends.Count);
        sends[1].Done(SaveOutcome.Stored);
        Assert.Equal(0, journal.Unsent);
        Assert.True(journal.Flush(TimeSpan.FromSeconds(30)));
        Assert.False(File.Exists(JournalFile));
        Assert.Equal([SaveJournal.UnsavedTip, SaveJournal.SavedTip], tips);
    }

    /// <summary>
    /// The sends fall at 0, 2, 6, 14, 29, 59, 119, 179, 239 and 299 seconds. That is ten sends and
    /// nine pauses within the 300 seconds played, of which the first eight are compared one by one.
    /// </summary>
    [Fact]
    public void A_save_that_keeps_failing_is_sent_again_after_2_4_8_15_30_60_seconds_and_then_every_60()
    {
        var journal = Make();
        journal.Save(Player, "v1");
        var sentAt = new List<double>();
        for (var step = 0; step <= 2 * 60 * 5; step++)
        {
            // Half seconds are exact in binary, so the pauses can be compared for equality without
            // a tolerance.
            now = step * 0.5;
            journal.Tick();
            if (sends.Count > sentAt.Count)
            {
                sentAt.Add(now);
                // Answered in the same step, so the next pause is counted from the moment of
                // sending.
                sends[^1].Done(SaveOutcome.Unreached);
            }
        }

        // Pairing the list with itself shifted by one place turns the times into the gaps between
        // them.
        var pauses = sentAt.Zip(sentAt.Skip(1), (a, b) => b - a).ToList();
        Assert.Equal([2, 4, 8, 15, 30, 60, 60, 60], pauses.Take(8));
        Assert.All(pauses.Skip(5), p => Assert.Equal(60, p));
        Assert.Equal([SaveJournal.UnsavedTip], tips);
    }

    [Fact]
    public void A_second_outage_after_a_recovery_is_told_again_and_its_pauses_start_over()
    {
        using var log = Log.Capture();
        var journal = Make();
        journal.Save(Player, "v1");
        sends[^1].Done(SaveOutcome.Unreached);
        Wait(journal, 2);
        sends[^1].Done(SaveOutcome.Stored);
        Assert.Equal([SaveJournal.UnsavedTip, SaveJournal.SavedTip], tips);

        journal.Save(Player, "v2");
        sends[^1].Done(SaveOutcome.Unreached);
        var failed = now;
        Assert.Equal([SaveJournal.UnsavedTip, SaveJournal.SavedTip, SaveJournal.UnsavedTip], tips);
        Assert.Equal(2, log.Entries.Count(e => e == new LogEntry(LogLevel.Warning, "存档未送达服务器，已记下，稍后重发：" + Player)));

        // Two seconds is the first pause again. Had the count of failures survived the recovery,
        // this would be 4.
        Assert.Equal(2, Wait(journal, 10) - failed);
        sends[^1].Done(SaveOutcome.Stored);
        Assert.Equal(SaveJournal.SavedTip, tips[^1]);
        Assert.Equal(2, log.Entries.Count(e => e == new LogEntry(LogLevel.Info, "存档已送达服务器。")));
    }

    [Fact]
    public void Only_the_last_kind_to_arrive_ends_the_outage()
    {
        var journal = Make();
        journal.Save(Player, "p1");
        journal.Save(Sign, "s1");
        sends[0].Done(SaveOutcome.Unreached);
        sends[1].Done(SaveOutcome.Unreached);
        Assert.Equal([SaveJournal.UnsavedTip], tips);

        // Both kinds go out again when their pause is over, each on its own count of failures.
        Wait(journal, 2);
        Assert.Equal([Player, Sign, Player, Sign], sends.Select(s => s.Path));
        // The player save arrives while the sign save is still missing, so the outage goes on and
        // no second tip comes.
        sends[2].Done(SaveOutcome.Stored);
        Assert.Equal([SaveJournal.UnsavedTip], tips);
        sends[3].Done(SaveOutcome.Unreached);
        var failed = now;
        // The sign save has now failed twice and waits 4 seconds. The player's arrival did not
        // reset its count.
        Assert.Equal(4, Wait(journal, 10) - failed);
        Assert.Equal(Sign, sends[^1].Path);
        sends[^1].Done(SaveOutcome.Stored);

        Assert.Equal([SaveJournal.UnsavedTip, SaveJournal.SavedTip], tips);
        Assert.Equal(0, journal.Unsent);
    }

    [Fact]
    public void Records_read_from_disk_wait_for_the_replay_and_the_newest_of_a_kind_is_the_one_sent()
    {
        // The newer record stands first in the file, so keeping whichever came last would send
        // "old"; the number decides, not the position.
        Store("""[{"Path":"/player/save","Seq":5,"Json":"new"},{"Path":"/player/save","Seq":3,"Json":"old"},{"Path":"/sign/save","Seq":2,"Json":"s"}]""");
        var journal = Make();
        // 200 seconds is longer than the longest retry pause, so it is the missing replay and not
        // the clock that holds these records back.
        for (var i = 0; i < 200; i++)
        {
            now += 1;
            journal.Tick();
        }

        journal.Save("/shop/save", "shop");
        Assert.Equal(["shop"], sends.Select(s => s.Json));
        // The shop, player and sign saves make three: the older player record was dropped when the
        // journal was read.
        Assert.Equal(3, journal.Unsent);

        bool? replayed = null;
        using var log = Log.Capture();
        journal.Replay(ok => replayed = ok);
        // The replay sends what came from disk and does not repeat the shop save, which is still
        // waiting for its answer.
        Assert.Equal(["shop", "new", "s"], sends.Select(s => s.Json));
        Assert.Null(replayed);
        Assert.True(log.Contains("上次未送达的存档正在重新发送。"));
    }

    [Fact]
    public void A_save_made_after_a_restart_is_numbered_above_the_replayed_record_and_is_not_taken_as_acknowledged_with_it()
    {
        Store("""[{"Path":"/player/save","Seq":41,"Json":"from last run"}]""");
        var journal = Make();
        journal.Replay(_ => { });
        journal.Save(Player, "this run");
        // The new save waits behind the replayed record of the same path.
        Assert.Single(sends);

        sends[0].Done(SaveOutcome.Stored);

        Assert.Equal(["from last run", "this run"], sends.Select(s => s.Json));
        Assert.True(journal.Flush(TimeSpan.FromSeconds(30)));
        // Numbering goes on from the highest number on disk, 41 to 42. Had it begun again at 1,
        // the answer to record 41 would have covered the new save too and dropped it from the
        // journal.
        Assert.Contains("\"Seq\":42", File.ReadAllText(JournalFile), StringComparison.Ordinal);
    }

    /// <summary>
    /// The outcome for the player save, the outcome for the sign save, and the report due. A
    /// refusal counts as settled, because the server did answer; only an unreached record makes the
    /// replay fail.
    /// </summary>
    public static TheoryData<SaveOutcome, SaveOutcome, bool> ReplayEnds => new()
    {
        { SaveOutcome.Stored, SaveOutcome.Stored, true },
        { SaveOutcome.Refused, SaveOutcome.Stored, true },
        { SaveOutcome.Unreached, SaveOutcome.Stored, false },
        { SaveOutcome.Stored, SaveOutcome.Unreached, false },
        { SaveOutcome.Unreached, SaveOutcome.Unreached, false },
    };

    [Theory]
    [MemberData(nameof(ReplayEnds))]
    public void The_start_up_replay_reports_once_both_kinds_are_answered_and_fails_when_either_did_not_arrive(SaveOutcome player, SaveOutcome sign, bool ok)
    {
        if (player == SaveOutcome.Refused)
        {
            Faults.Expect("服务器拒绝保存 /player/save，不再重发；");
        }

        Store("""[{"Path":"/player/save","Seq":1,"Json":"p"},{"Path":"/sign/save","Seq":2,"Json":"s"}]""");
        var journal = Make();
        var heard = new List<bool>();
        journal.Replay(heard.Add);

        sends[0].Done(player);
        // One answer is not enough: the report waits for the second kind and then comes once.
        Assert.Empty(heard);
        sends[1].Done(sign);

        Assert.Equal([ok], heard);
        Assert.True(journal.Flush(TimeSpan.FromSeconds(30)));
    }

    [Fact]
    public void A_replay_waits_for_a_newer_save_that_went_out_behind_its_record_and_an_empty_journal_replays_at_once()
    {
        var heard = new List<bool>();
        // The capture is closed before the second replay, which has a record to send and may write
        // the very line forbidden here.
        using (var log = Log.Capture())
        {
            Make().Replay(heard.Add);
            Assert.DoesNotContain(log.Entries, e => e.Level == LogLevel.Error || e.Message == "上次未送达的存档正在重新发送。");
        }

        Assert.Equal([true], heard);

        Store("""[{"Path":"/player/save","Seq":1,"Json":"old"}]""");
        var journal = Make();
        heard.Clear();
        journal.Replay(heard.Add);
        journal.Save(Player, "new");
        sends[0].Done(SaveOutcome.Stored);
        Assert.Equal(["old", "new"], sends.Select(s => s.Json));
        // The replayed record has arrived, but the newer save of its path went out behind it, and
        // the report waits for that one as well.
        Assert.Empty(heard);

        sends[1].Done(SaveOutcome.Stored);
        Assert.Equal([true], heard);
    }

    [Fact]
    public void Unsent_records_set_aside_are_kept_beside_the_journal_leave_it_and_are_not_sent_again()
    {
        Faults.Expect("存档未能送达服务器，已另存为 ");
        var journal = Make();
        journal.Save(Player, "p1");
        journal.Save(Sign, "s1");
        sends[0].Done(SaveOutcome.Unreached);
        // This sends the player save again as sends[2], while the sign save's first attempt,
        // sends[1], is still unanswered. Both are therefore on their way when they are set aside.
        Wait(journal, 2);
        using var log = Log.Capture();

        Assert.Equal(2, journal.SetAsideUnsent());
        Assert.True(journal.Flush(TimeSpan.FromSeconds(30)));

        // The sign save was still on its way; its failure now changes nothing.
        sends[1].Done(SaveOutcome.Unreached);
        sends[2].Done(SaveOutcome.Unreached);
        // 200 seconds would cover any retry pause, so a record still held somewhere would have
        // gone out by now.
        for (var i = 0; i < 200; i++)
        {
            now += 1;
            journal.Tick();
        }

        Assert.Equal(3, sends.Count);
        Assert.Equal(0, journal.Unsent);
        Assert.Equal([SaveJournal.UnsavedTip], tips);
        Assert.False(File.Exists(JournalFile));
        foreach (var (path, seq, json) in new[] { (Player, 1, "p1"), (Sign, 2, "s1") })
        {
            // The record's number is part of the name, so two records set aside under the same
            // time stamp get separate files.
            var aside = JournalFile + ".unsent-" + seq + "-20260101-000000";
            Assert.Contains("\"Json\":\"" + json + "\"", File.ReadAllText(aside), StringComparison.Ordinal);
            Assert.True(log.Contains("存档未能送达服务器，已另存为 " + aside + "：" + path));
        }

        Assert.Equal(0, journal.SetAsideUnsent());

        // The outage was given up, not ended: a later save that arrives is not told as its end.
        journal.Save(Player, "p2");
        sends[^1].Done(SaveOutcome.Stored);
        Assert.Equal([SaveJournal.UnsavedTip], tips);
    }

    [Fact]
    public void The_quit_waits_while_a_save_is_on_its_way_and_no_longer_once_it_is_answered()
    {
        var journal = Make();
        // The newest journal made is the current one, and that is how the quit count below finds
        // it without being given it.
        Assert.Same(journal, SaveJournal.Current);
        Assert.Equal(0, QuitSaves.Pending());

        journal.Save(Player, "v1");
        Assert.True(journal.Busy);
        Assert.Equal(1, QuitSaves.Pending());

        sends[0].Done(SaveOutcome.Unreached);
        // A write under way also makes the journal busy, so the writer has to finish before Busy
        // shows the sender's side alone.
        Assert.True(journal.Flush(TimeSpan.FromSeconds(30)));
        Assert.False(journal.Busy);
        Assert.Equal(0, QuitSaves.Pending());
        // The save is still unsent, but it is on disk for the next start, so the quit need not
        // wait for it.
        Assert.Equal(1, journal.Unsent);
    }

    /// <summary>
    /// All four texts are valid JSON: no list, an empty entry, an entry without a path and one
    /// without its content. Parsing alone does not reject them, so the entries themselves have to
    /// be checked.
    /// </summary>
    [Theory]
    [InlineData("null")]
    [InlineData("[null]")]
    [InlineData("""[{"Path":null,"Seq":1,"Json":"x"}]""")]
    [InlineData("""[{"Path":"/player/save","Seq":1}]""")]
    public void A_journal_holding_no_records_it_can_use_is_kept_aside_and_the_journal_starts_empty(string text)
    {
        Faults.Expect("未发送的存档记录无法读取，已另存为 ");
        Store(text);
        using var log = Log.Capture();

        var journal = Make();

        Assert.Equal(0, journal.Unsent);
        Assert.True(log.ContainsFragment("未发送的存档记录无法读取，已另存为 ", LogLevel.Error));
        var aside = Assert.Single(Directory.GetFiles(Folder, SaveJournal.FileName + ".unreadable-*"));
        // The file is kept exactly as it was, so nothing in it is lost by starting empty.
        Assert.Equal(text, File.ReadAllText(aside));
        journal.Save(Player, "v1");
        Assert.Single(sends);
    }

    [Fact]
    public void A_journal_that_cannot_be_moved_aside_is_told_and_the_saves_still_go_out()
    {
        Faults.Expect("未发送的存档记录无法读取：");
        // Cut off in the middle, so this one already fails in the parser.
        Store("[{");
        using var log = Log.Capture();
        // The journal reads its file while it is being constructed, so the failing storage is
        // needed only around that call. The saves that follow use the normal one.
        AtomicFile.Storage = new NoMoveAside();
        SaveJournal journal;
        try
        {
            journal = Make();
        }
        finally
        {
            AtomicFile.Storage = FileStorage.Default;
        }

        Assert.True(log.Contains("未发送的存档记录无法读取：" + JournalFile));
        Assert.Equal(0, journal.Unsent);
        journal.Save(Player, "v1");
        Assert.Single(sends);
    }

    [Fact]
    public void A_journal_that_cannot_be_written_is_told_and_neither_stops_the_saves_nor_holds_up_the_quit()
    {
        Faults.Expect("未发送的存档无法写入磁盘：");
        // A plain file stands where the journal expects its folder, so no file can be created
        // beneath it.
        var blocked = Path.Combine(DataRoot, "not-a-folder");
        Directory.CreateDirectory(DataRoot);
        File.WriteAllText(blocked, "");
        using var log = Log.Capture();
        var journal = Make(blocked);

        journal.Save(Player, "v1");
        // Flush reports that the writer is done, not that it succeeded: a failed write still ends
        // in true here.
        Assert.True(journal.Flush(TimeSpan.FromSeconds(30)));

        Assert.True(log.ContainsFragment("未发送的存档无法写入磁盘：", LogLevel.Error));
        Assert.Single(sends);
        sends[0].Done(SaveOutcome.Unreached);
        // Retries work from memory, so the save is sent again although it was not written to disk.
        Wait(journal, 2);
        Assert.Equal(2, sends.Count);
        sends[1].Done(SaveOutcome.Stored);
        Assert.True(journal.Flush(TimeSpan.FromSeconds(30)));
        Assert.False(journal.Busy);
    }

    [Fact]
    public void A_journal_that_cannot_be_removed_once_all_arrived_is_told()
    {
        Faults.Expect("已送达的存档记录无法从磁盘移除：");
        var journal = Make();
        journal.Save(Player, "v1");
        Assert.True(journal.Flush(TimeSpan.FromSeconds(30)));
        // A folder with something inside takes the journal's place, and deleting it as a file
        // fails. The flush above makes sure the writer does not put the file back afterwards.
        File.Delete(JournalFile);
        Directory.CreateDirectory(Path.Combine(JournalFile, "in-the-way"));
        using var log = Log.Capture();

        sends[0].Done(SaveOutcome.Stored);
        Assert.True(journal.Flush(TimeSpan.FromSeconds(30)));

        Assert.True(log.ContainsFragment("已送达的存档记录无法从磁盘移除：", LogLevel.Error));
        // The failed removal does not bring the record back: for the journal it has been
        // delivered.
        Assert.Equal(0, journal.Unsent);
        Assert.False(journal.Busy);
        Driver.Step();
        Assert.Equal([SaveJournal.UnwrittenTip], tips);
    }

    [Fact]
    public void A_journal_whose_folder_is_gone_when_all_arrived_has_nothing_to_remove_and_the_next_failure_is_told_anew()
    {
        Faults.Expect("未发送的存档无法写入磁盘：No space left on device");
        var disk = new ChoosyStorage();
        AtomicFile.Storage = disk;
        try
        {
            var journal = Make();
            journal.Save(Player, "v1");
            Assert.True(journal.Flush(TimeSpan.FromSeconds(30)));
            // Done after a flush, so the writer is not at work in the folder while it is deleted.
            Directory.Delete(Folder, recursive: true);
            sends[0].Done(SaveOutcome.Stored);
            Settle(journal);
            Assert.Empty(tips);

            // A failure, then the folder gone once all arrived: that is the end of the failure too.
            disk.Fails = static _ => new IOException("No space left on device");
            journal.Save(Player, "v2");
            Settle(journal);
            disk.Fails = static _ => null;
            // The failed write may or may not have created the folder again, and deleting a
            // missing folder throws.
            if (Directory.Exists(Folder))
            {
                Directory.Delete(Folder, recursive: true);
            }

            sends[1].Done(SaveOutcome.Stored);
            Settle(journal);
            disk.Fails = static _ => new IOException("No space left on device");
            journal.Save(Player, "v3");
            Settle(journal);

            // One tip for v2 and one for v3. Without the removal in between counting as the end of
            // the failure, v3's would have been held back as part of the same one.
            Assert.Equal([SaveJournal.UnwrittenTip, SaveJournal.UnwrittenTip], tips);
        }
        finally
        {
            AtomicFile.Storage = FileStorage.Default;
        }
    }

    [Fact]
    public void A_disk_that_fails_again_after_a_write_that_worked_is_told_again_and_a_record_it_cannot_keep_aside_is_logged_so()
    {
        Faults.Expect("未发送的存档无法写入磁盘：No space left on device");
        Faults.Expect("服务器拒绝保存 /player/save，不再重发；记录另存为 （无法另存）");
        Faults.Expect("SaveJournalFile: System.InvalidOperationException: not an I/O failure");
        var full = new IOException("No space left on device");
        var odd = new InvalidOperationException("not an I/O failure");
        var disk = new ChoosyStorage();
        AtomicFile.Storage = disk;
        try
        {
            using var log = Log.Capture();
            var journal = Make();
            disk.Fails = _ => full;
            journal.Save(Player, "v1");
            Settle(journal);
            Assert.Equal([SaveJournal.UnwrittenTip], tips);

            // A write that works ends the failure silently: the count of tips stays at one, and
            // the next failure will be told.
            disk.Fails = static _ => null;
            journal.Save(Player, "v2");
            Settle(journal);
            Assert.Single(tips);

            // Only the refused record's own file fails now; the journal can still be written.
            disk.Fails = path => path.Contains(".refused-", StringComparison.Ordinal) ? full : null;
            sends[0].Done(SaveOutcome.Refused);
            Settle(journal);
            Assert.True(log.Contains("服务器拒绝保存 /player/save，不再重发；记录另存为 （无法另存）"));
            // The failed keeping aside counts as a new disk failure and gives its own tip, and
            // then the refusal is told with the text for a record that could not be kept.
            Assert.Equal([SaveJournal.UnwrittenTip, SaveJournal.UnwrittenTip, SaveJournal.RefusedUnkeptTip], tips);
            Assert.Equal("v2", sends[^1].Json);

            // A removal that works ends the failure too; a fault other than I/O is a failure all the same.
            disk.Fails = static _ => null;
            sends[1].Done(SaveOutcome.Stored);
            Settle(journal);
            disk.Fails = _ => odd;
            journal.Save(Player, "v3");
            Settle(journal);
            Assert.Equal(3, tips.Count(t => t == SaveJournal.UnwrittenTip));
            Assert.True(log.ContainsFragment("SaveJournalFile: System.InvalidOperationException: not an I/O failure", LogLevel.Error));

            // The odd exception is still being thrown, so the refused v3 cannot be kept aside
            // either and the log line appears a second time.
            sends[2].Done(SaveOutcome.Refused);
            Settle(journal);
            Assert.Equal(2, log.Entries.Count(e => e.Message == "服务器拒绝保存 /player/save，不再重发；记录另存为 （无法另存）"));
        }
        finally
        {
            AtomicFile.Storage = FileStorage.Default;
        }
    }

    [Fact]
    public void A_disk_outage_is_one_log_line_however_many_saves_meet_it_and_a_save_is_kept_only_once_stored_or_written()
    {
        Faults.Expect("未发送的存档无法写入磁盘：No space left on device");
        var full = new IOException("No space left on device");
        var disk = new ChoosyStorage { Fails = _ => full };
        AtomicFile.Storage = disk;
        try
        {
            using var log = Log.Capture();
            var journal = Make();
            // Twenty writes fail in a row, from v0 to v19. Kept stays false throughout, since
            // neither the disk nor the server has the newest save.
            for (var i = 0; i < 20; i++)
            {
                journal.Save(Player, "v" + i);
                Settle(journal);
                Assert.False(journal.Kept);
            }

            Assert.Single(log.Entries, e => e.Message.StartsWith("未发送的存档无法写入磁盘：", StringComparison.Ordinal));
            sends[0].Done(SaveOutcome.Unreached);
            Settle(journal);
            Assert.False(journal.Kept);

            // The disk back: the snapshot is kept; full again, only the server's answer keeps the newer save.
            disk.Fails = static _ => null;
            journal.Save(Player, "v20");
            Settle(journal);
            Assert.True(journal.Kept);
            disk.Fails = _ => full;
            journal.Save(Player, "v21");
            Settle(journal);
            Assert.False(journal.Kept);
            // This answers an older save still on its way. Its arrival sends v21 but does not make
            // v21 kept; that takes v21's own answer, two steps further down.
            sends[^1].Done(SaveOutcome.Stored);
            Settle(journal);
            Assert.Equal("v21", sends[^1].Json);
            Assert.False(journal.Kept);
            sends[^1].Done(SaveOutcome.Stored);
            Settle(journal);
            Assert.True(journal.Kept);
            // One error for the failures from v0 to v19 and one for v21, because the write of v20
            // in between ended the first outage.
            Assert.Equal(2, log.Entries.Count(e => e.Level == LogLevel.Error));
        }
        finally
        {
            AtomicFile.Storage = FileStorage.Default;
        }
    }

    [Fact]
    public async Task The_quit_waits_on_a_snapshot_still_on_its_way_to_the_disk_and_a_flush_gives_up_at_its_bound()
    {
        using var hold = new ManualResetEventSlim();
        var disk = new ChoosyStorage { Hold = hold };
        AtomicFile.Storage = disk;
        try
        {
            var journal = Make();
            journal.Save(Player, "v1");
            // Waits until the writer is inside the rename. Without this the answer below could
            // come before the write had begun, and the test would prove nothing.
            Assert.True(disk.Entered.Wait(TimeSpan.FromSeconds(20)));
            // The server has the save now, so the write held at the disk is all that keeps the
            // journal busy.
            sends[0].Done(SaveOutcome.Stored);
            Assert.True(journal.Busy);
            Assert.Equal(1, QuitSaves.Pending());

            // Bounded from outside too: a flush that outlived its own bound would wait for the disk for good.
            Assert.False(await Task.Run(() => journal.Flush(TimeSpan.FromMilliseconds(100))).WaitAsync(TimeSpan.FromSeconds(20)));

            hold.Set();
            Assert.True(journal.Flush(TimeSpan.FromSeconds(30)));
            Assert.Equal(0, QuitSaves.Pending());
        }
        finally
        {
            // Released here too, in case an assertion failed earlier: a writer left waiting would
            // make the flush in Dispose run out its full bound.
            hold.Set();
            AtomicFile.Storage = FileStorage.Default;
        }
    }

    [Fact]
    public void A_write_that_fails_past_its_own_handling_neither_leaves_the_journal_busy_nor_drops_the_save_that_came_meanwhile()
    {
        Faults.Expect("SaveJournalFile: System.InvalidOperationException: " + UntellableException.Unreadable);
        using var hold = new ManualResetEventSlim();
        // The exchange hands out the exception once and leaves null behind, so the first rename
        // fails and later ones go through. Setting the variable again arms it for another failure.
        Exception? once = new UntellableException();
        var disk = new ChoosyStorage { Hold = hold, Fails = _ => Interlocked.Exchange(ref once, null) };
        AtomicFile.Storage = disk;
        try
        {
            var journal = Make();
            journal.Save(Player, "v1");
            Assert.True(disk.Entered.Wait(TimeSpan.FromSeconds(20)));
            // Saved while the writer is held in the failing write, so it has to be picked up by a
            // further write.
            journal.Save(Sign, "s1");
            hold.Set();

            // The quit's flush comes back, instead of waiting out its bound, with the save that came meanwhile on the disk.
            Assert.True(journal.Flush(TimeSpan.FromSeconds(30)), "the writer is still busy after the failed write");
            // The second write holds the journal's full state, so v1 reaches the disk too although
            // its own write failed.
            Assert.Equal(["v1", "s1"], StoredJsons());
            Driver.Step();
            Assert.Equal([SaveJournal.UnwrittenTip], tips);

            journal.Save(Player, "v2");
            Assert.True(journal.Flush(TimeSpan.FromSeconds(30)));
            Assert.Equal(["v2", "s1"], StoredJsons());
            Assert.True(journal.Kept);

            // With nothing come meanwhile, a flush already waiting hears the failed write end, not its own bound.
            hold.Reset();
            disk.Entered.Reset();
            once = new UntellableException();
            journal.Save(Player, "v3");
            Assert.True(disk.Entered.Wait(TimeSpan.FromSeconds(20)));
            var flushed = false;
            // The flush's bound of 120 seconds is longer than the 60 allowed to the join, so a
            // flush that ends only by its own bound fails the test.
            var flusher = new Thread(() => flushed = journal.Flush(TimeSpan.FromSeconds(120)));
            flusher.Start();
            // Polls until the thread is seen blocked, so that the flush is normally already
            // waiting when the write fails. The loop is bounded and goes on after 20,000 tries.
            for (var i = 0; i < 20_000 && (flusher.ThreadState & ThreadState.WaitSleepJoin) == 0; i++)
            {
                Thread.Sleep(1);
            }

            hold.Set();
            Assert.True(flusher.Join(TimeSpan.FromSeconds(60)) && flushed, "a waiting flush outlived the failed write");
        }
        finally
        {
            hold.Set();
            AtomicFile.Storage = FileStorage.Default;
        }
    }

    [Fact]
    public void A_listener_of_the_writer_that_throws_is_logged_and_the_writer_goes_on()
    {
        Faults.Expect("未发送的存档无法写入磁盘：No space left on device");
        Faults.Expect("Failed: System.InvalidOperationException: a failing listener");
        Faults.Expect("KeepAside: System.InvalidOperationException: a failing listener");
        var listener = new InvalidOperationException("a failing listener");
        var disk = new ChoosyStorage { Fails = static _ => new IOException("No space left on device") };
        AtomicFile.Storage = disk;
        try
        {
            // The writer is used without a journal here, so the throwing callbacks are the test's
            // own.
            var file = new SaveJournalFile(JournalFile) { Failed = _ => throw listener };
            file.Write([new JournalEntry(Player, 1, "v1")]);
            // The callback throws on the writer's side; the flush still ends, so the exception has
            // not left the writer marked as busy.
            Assert.True(file.Flush(TimeSpan.FromSeconds(30)));

            disk.Fails = static _ => null;
            // This time the disk works and only the callback fails. The write queued behind it
            // must still reach the file.
            file.KeepAside(new JournalEntry(Player, 1, "v1"), "refused", _ => throw listener);
            file.Write([new JournalEntry(Player, 2, "v2")]);
            Assert.True(file.Flush(TimeSpan.FromSeconds(30)));
            Assert.Equal(["v2"], StoredJsons());
        }
        finally
        {
            AtomicFile.Storage = FileStorage.Default;
        }
    }

    /// <summary>
    /// A journal reads its file while it is constructed, so a test that needs stored records calls
    /// Store first. The sender answers nothing by itself; outcomes come only from the test.
    /// </summary>
    private SaveJournal Make(string? folder = null)
    {
        var journal = new SaveJournal(folder ?? Folder, (p, j, d) => sends.Add(new Sent(p, j, d)), () => now);
        made.Add(journal);
        return journal;
    }

    /// <summary>Lets the writer finish and the main thread hear what it posted.</summary>
    private void Settle(SaveJournal journal)
    {
        // The order matters: the writer posts its tips while it works, so a step taken before the
        // flush could miss them.
        Assert.True(journal.Flush(TimeSpan.FromSeconds(30)));
        Driver.Step();
    }

    /// <summary>
    /// In the order the file holds them. The file must exist, so callers flush first.
    /// </summary>
    private static List<string> StoredJsons() =>
        System.Text.Json.JsonSerializer.Deserialize<List<JournalEntry>>(File.ReadAllText(JournalFile))!.ConvertAll(e => e.Json);

    private static void Store(string text)
    {
        Directory.CreateDirectory(Folder);
        File.WriteAllText(JournalFile, text);
    }

    /// <summary>Steps the clock by half seconds until something more is sent; the time it went out.</summary>
    private double Wait(SaveJournal journal, double atMost)
    {
        var before = sends.Count;
        var until = now + atMost;
        while (sends.Count == before)
        {
            // Checked before the clock moves, so a limit of 2 allows four half-second steps and a
            // send at exactly 2 still counts.
            Assert.True(now < until, "nothing was sent again in time");
            now += 0.5;
            journal.Tick();
        }

        return now;
    }

    /// <summary>A disk that refuses the renames into the paths chosen, as a full one would, or holds them until released.</summary>
    private sealed class ChoosyStorage : FileStorage
    {
        /// <summary>
        /// Gets the rename's target path; a null result lets the rename through. It is called on
        /// the writer's thread.
        /// </summary>
        public Func<string, Exception?> Fails { get; set; } = static _ => null;

        public ManualResetEventSlim? Hold { get; init; }

        /// <summary>Set once a rename has been asked for.</summary>
        public ManualResetEventSlim Entered { get; } = new();

        /// <summary>
        /// Entered is set before the wait, so a test can tell that the writer has arrived. Fails is
        /// asked after it, so what it returns may still be changed while the writer is held.
        /// </summary>
        public override void Replace(string temporary, string path, bool overwrite)
        {
            Entered.Set();
            Hold?.Wait();
            if (Fails(path) is { } failure)
            {
                throw failure;
            }

            base.Replace(temporary, path, overwrite);
        }
    }

    /// <summary>A failure whose text cannot be read, so that telling of it fails too.</summary>
    private sealed class UntellableException : Exception
    {
        public const string Unreadable = "the failure's text cannot be read";

        /// <summary>
        /// Throws a different exception from the one being handled, so code that logs the failure
        /// by its message fails inside its own handler.
        /// </summary>
        public override string Message => throw new InvalidOperationException(Unreadable);
    }

    /// <summary>
    /// Only moving a file aside fails; reading and writing keep the normal behaviour, so the test
    /// meets this one failure alone.
    /// </summary>
    private sealed class NoMoveAside : FileStorage
    {
        public override void MoveAside(string path, string aside) => throw new IOException("Read-only file system");
    }

    /// <summary>
    /// One attempt handed to the sender. Calling Done is the server's answer, and until then the
    /// attempt counts as on its way.
    /// </summary>
    private sealed record Sent(string Path, string Json, Action<SaveOutcome> Done);
}
