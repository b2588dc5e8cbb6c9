using Engine;
using Engine.Diagnostics;
using Game.Core;
using Game.UI;

namespace Game.Online;

/// <summary>
/// Whole-record saves until the server has kept them. Each save is written to the journal before it is
/// sent and leaves it once that kind has been acknowledged by an equal or later save, so a replay never
/// overwrites newer data. One save of a kind is on its way at a time; a newer one waits and replaces any
/// older one waiting. A save that does not arrive is sent again with growing pauses, and first of all at
/// the next start. Only whole records come here: requests that grant something are never sent twice.
/// </summary>
public sealed class SaveJournal
{
    public const string FileName = "save-journal.json";
    public const string UnsavedTip = "进度暂时无法保存到服务器，稍后自动重试";
    public const string SavedTip = "进度已保存到服务器";
    public const string UnwrittenTip = "进度无法写入本机磁盘（磁盘已满或文件夹不可写），详情见日志";
    public const string RefusedTip = "服务器拒绝保存进度，记录已另存在本机（见日志）";
    public const string RefusedUnkeptTip = "服务器拒绝保存进度，记录也无法另存在本机（见日志）";

    private static readonly double[] Pauses = [2, 4, 8, 15, 30, 60];
    private static SaveJournal? current;
    private static string? waitingTip;

    private readonly Dictionary<string, Kind> kinds = new(StringComparer.Ordinal);
    private readonly SaveJournalFile file;
    private readonly Sender send;
    private readonly Func<double> clock;
    private readonly List<Kind> order = [];
    private readonly EngineHost owner;
    private readonly HashSet<Kind> replaying = [];
    private long lastSeq;
    private bool told;
    private bool refusedInOutage;
    private bool refusing;
    private Action<bool>? replayDone;
    private bool replayUnreached;

    /// <summary>Sends one record and reports how it ended, later, on the main thread.</summary>
    public delegate void Sender(string path, string json, Action<SaveOutcome> done);

    public SaveJournal(string folder, Sender send, Func<double> clock)
    {
        owner = EngineHost.Current;
        current = this;
        file = new SaveJournalFile(Path.Combine(folder, FileName));

        // The writer fails on its own thread; the player hears of it here, once until a write works again.
        file.Failed = reason => owner.MainThread.Post(() => ShowTip(UnwrittenTip));
        this.send = send;
        this.clock = clock;
        foreach (var entry in file.Read())
        {
            var kind = Get(entry.Path);
            if (kind.Latest is null || kind.Latest.Seq < entry.Seq)
            {
                kind.Latest = entry;
            }

            lastSeq = Math.Max(lastSeq, entry.Seq);
        }
    }

    /// <summary>The journal made last under the running host, which the quit waits on.</summary>
    public static SaveJournal? Current => current is { } journal && ReferenceEquals(journal.owner, EngineHost.Current) ? journal : null;

    /// <summary>Where the player hears that progress is not stored, and later that it is; tests listen here.</summary>
    public static Action<string> ShowTip { get; set; } = ShowTipPanel;

    static SaveJournal() => StateRegistry.Register(static () =>
    {
        current = null;
        waitingTip = null;
        ShowTip = ShowTipPanel;
    });

    public string FilePath => file.FilePath;

    // The main scene's tip panel. The login screen has none: what the replay there has to tell waits for the main
    // screen, the newest tip only; an outage given up at login is the login screen's to tell.
    private static void ShowTipPanel(string text)
    {
        if (EngineHost.Current.Scenes.FindFirstActive<UIManager>() is { } ui)
        {
            waitingTip = null;
            ui.OpenPanel<UITipPanel>(new UITipPanelParam(text), null);
        }
        else
        {
            waitingTip = text;
        }
    }

    /// <summary>Records not yet acknowledged, of any kind.</summary>
    public int Unsent
    {
        get
        {
            var count = 0;
            foreach (var kind in order)
            {
                if (kind.Latest is not null)
                {
                    count++;
                }
            }

            return count;
        }
    }

    /// <summary>The last snapshot is still on its way to the disk.</summary>
    public bool Writing => file.Busy;

    /// <summary>Every record is stored by the server or on the disk: nothing would be lost if the game ended now.</summary>
    public bool Kept => Unsent == 0 || (!file.Busy && !file.Failing);

    /// <summary>A save is on its way to the server or the journal to the disk.</summary>
    public bool Busy
    {
        get
        {
            foreach (var kind in order)
            {
                if (kind.InFlight != 0)
                {
                    return true;
                }
            }

            return file.Busy;
        }
    }

    public void Save(string path, string json)
    {
        var kind = Get(path);
        kind.Latest = new JournalEntry(path, ++lastSeq, json);
        WriteFile();
        if (kind.InFlight == 0)
        {
            Send(kind);
        }
    }

    /// <summary>Sends again, once its pause is over, every record that did not arrive; called every frame.</summary>
    public void Tick()
    {
        if (waitingTip is { } tip)
        {
            ShowTipPanel(tip);
        }

        var now = clock();
        for (var i = 0; i < order.Count; i++)
        {
            var kind = order[i];
            if (kind.Latest is not null && kind.InFlight == 0 && kind.Failures > 0 && now >= kind.RetryAt)
            {
                Send(kind);
            }
        }
    }

    /// <summary>
    /// Sends every stored record now, before the game reads anything from the server; <paramref name="done"/>
    /// hears true once all are acknowledged (or refused for good), false when one did not arrive.
    /// </summary>
    public void Replay(Action<bool> done)
    {
        replayUnreached = false;
        replaying.Clear();
        replayDone = done;
        foreach (var kind in order)
        {
            if (kind.Latest is not null)
            {
                replaying.Add(kind);
                if (kind.InFlight == 0)
                {
                    Send(kind);
                }
            }
        }

        if (replaying.Count == 0 && replayDone is not null)
        {
            replayDone = null;
            done(true);
            return;
        }

        Log.Info("上次未送达的存档正在重新发送。");
    }

    /// <summary>
    /// Gives up delivering what is stored, so the player can play on: every unsent record is kept beside the
    /// journal under a name the log gives, and leaves the journal. Records on their way still count if they arrive.
    /// </summary>
    public int SetAsideUnsent()
    {
        var count = 0;
        foreach (var kind in order)
        {
            if (kind.Latest is { } latest)
            {
                file.KeepAside(latest, "unsent", aside => Log.Error("存档未能送达服务器，已另存为 " + (aside ?? "（无法另存）") + "：" + latest.Path));
                kind.Latest = null;
                kind.Failures = 0;
                count++;
            }
        }

        if (waitingTip == UnsavedTip)
        {
            waitingTip = null;
        }

        if (count > 0)
        {
            told = false;
            WriteFile();
        }

        return count;
    }

    /// <summary>Waits at most <paramref name="timeout"/> for the journal to reach the disk.</summary>
    public bool Flush(TimeSpan timeout) => file.Flush(timeout);

    private Kind Get(string path)
    {
        if (!kinds.TryGetValue(path, out var kind))
        {
            kind = new Kind(path);
            kinds.Add(path, kind);
            order.Add(kind);
        }

        return kind;
    }

    private void Send(Kind kind)
    {
        var entry = kind.Latest!;
        kind.InFlight = entry.Seq;
        send(entry.Path, entry.Json, outcome => Completed(kind, entry, outcome));
    }

    private void Completed(Kind kind, JournalEntry sent, SaveOutcome outcome)
    {
        kind.InFlight = 0;
        switch (outcome)
        {
            case SaveOutcome.Stored:
                kind.Failures = 0;
                refusing = false;
                Settle(kind, sent.Seq);
                break;
            case SaveOutcome.Refused:
                KeepRefused(sent);
                kind.Failures = 0;
                refusedInOutage |= told;
                Settle(kind, sent.Seq);
                break;
            default:
                if (kind.Latest is null)
                {
                    // Set aside while on its way: nothing of this kind is left to send.
                    break;
                }

                kind.Failures++;
                kind.RetryAt = clock() + Pauses[Math.Min(kind.Failures, Pauses.Length) - 1];
                replayUnreached |= replaying.Contains(kind);
                if (!told)
                {
                    told = true;
                    refusedInOutage = false;
                    Log.Warning("存档未送达服务器，已记下，稍后重发：" + sent.Path);
                    ShowTip(UnsavedTip);
                }

                break;
        }

        // A replayed kind is done when it is acknowledged or did not arrive; a newer record sent at once keeps it waiting.
        if (kind.InFlight == 0 && replaying.Remove(kind) && replaying.Count == 0 && replayDone is { } done)
        {
            replayDone = null;
            done(!replayUnreached);
        }
    }

    // The kind is acknowledged up to seq: anything of it not newer leaves the journal; a newer one goes out now.
    private void Settle(Kind kind, long seq)
    {
        if (kind.Latest is { } latest && latest.Seq <= seq)
        {
            kind.Latest = null;
            WriteFile();
        }
        else if (kind.Latest is not null)
        {
            Send(kind);
        }

        // Nothing is left to retry: only an outage whose records were all stored is told as delivered.
        if (told && AllArrived())
        {
            told = false;
            if (!refusedInOutage)
            {
                Log.Info("存档已送达服务器。");
                ShowTip(SavedTip);
            }
        }
    }

    // Each kind keeps only its newest refused record beside the journal; the player hears once per run of refusals.
    private void KeepRefused(JournalEntry sent)
    {
        var tell = !refusing;
        refusing = true;
        file.KeepAside(sent, "refused", aside =>
        {
            Log.Error("服务器拒绝保存 " + sent.Path + "，不再重发；记录另存为 " + (aside ?? "（无法另存）"));
            if (tell)
            {
                owner.MainThread.Post(() => ShowTip(aside is null ? RefusedUnkeptTip : RefusedTip));
            }
        }, newestOnly: true);
    }

    private bool AllArrived()
    {
        foreach (var kind in order)
        {
            if (kind.Failures > 0)
            {
                return false;
            }
        }

        return true;
    }

    private void WriteFile()
    {
        var entries = new List<JournalEntry>(order.Count);
        foreach (var kind in order)
        {
            if (kind.Latest is not null)
            {
                entries.Add(kind.Latest);
            }
        }

        file.Write([.. entries]);
    }

    private sealed class Kind(string path)
    {
        public string Path { get; } = path;

        public JournalEntry? Latest { get; set; }

        /// <summary>Seq of the record on its way, 0 when none is.</summary>
        public long InFlight { get; set; }

        public int Failures { get; set; }

        public double RetryAt { get; set; }
    }
}
