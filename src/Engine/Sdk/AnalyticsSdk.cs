using System.Text.Json;
using Engine.Diagnostics;

namespace Engine.Sdk;

/// <summary>
/// The desktop's stand-in for the analytics SDK: every record is appended as one JSON line to a file in the
/// state folder. It accepts records before <see cref="Start"/>, never blocks the caller for long, and never
/// fails: a file that cannot be written is logged once and the records are dropped.
/// </summary>
public sealed class AnalyticsSdk
{
    public const string FileName = "analytics.jsonl";

    private readonly object gate = new();
    private bool warned;

    static AnalyticsSdk() => EngineHost.ForgetOnReset(static () => Shared = new(null));

    public AnalyticsSdk(string? filePath) => FilePath = filePath;

    /// <summary>Where the lines go; null keeps them in <see cref="Records"/> only.</summary>
    public string? FilePath { get; }

    public static AnalyticsSdk Shared { get; set; } = new(null);

    public bool IsStarted { get; private set; }

    public string? Channel { get; private set; }

    /// <summary>The lines written this run, newest last.</summary>
    public List<string> Records { get; } = [];

    /// <summary>The shared instance writing under the given state folder.</summary>
    public static AnalyticsSdk UseFolder(string stateFolder) => Shared = new AnalyticsSdk(Path.Combine(stateFolder, FileName));

    public void Start(string appKey, string channelId)
    {
        _ = appKey;
        IsStarted = true;
        Channel = channelId;
        Write("start", channelId);
    }

    public void Event(string name) => Write("event", name);

    public void LevelStart(string name) => Write("levelStart", name);

    public void LevelFinish(string name) => Write("levelFinish", name);

    public void Pause() => Write("pause", null);

    public void Resume() => Write("resume", null);

    public void ProcessEnd() => Write("processEnd", null);

    private void Write(string kind, string? name)
    {
        var record = new Record(Timing.Calendar.Now.ToString("yyyy-MM-ddTHH:mm:ss.fffzzz"), kind, name, IsStarted);
        var line = JsonSerializer.Serialize(record, AnalyticsJson.Default.Record);
        lock (gate)
        {
            Records.Add(line);
            if (FilePath is null)
            {
                return;
            }

            try
            {
                // One line per record, appended: a crash loses at most the line being written.
                using var file = Platform.PrivateFiles.Open(FilePath, FileMode.Append, FileAccess.Write, FileShare.Read);
                file.Write(System.Text.Encoding.UTF8.GetBytes(line + "\n"));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                if (!warned)
                {
                    warned = true;
                    Log.Warning("analytics file cannot be written: " + e.Message);
                }
            }
        }
    }

    internal sealed record Record(string Time, string Kind, string? Name, bool Started);
}
