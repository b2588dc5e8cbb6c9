using Engine.Diagnostics;

namespace Engine.Sdk;

/// <summary>
/// The desktop's stand-in for the rewarded-video SDK, with its call shapes and its asynchrony: every
/// answer comes later, on the main thread, through the listener. A load answers exactly once (loaded or
/// failed) unless <see cref="LoadOutcome.NoAnswer"/> is chosen on purpose. A show of a ready video answers
/// exactly once with a close (after start, and end and reward when watched); a show with nothing ready
/// answers once with a play failure. Without <see cref="AutoAnswer"/> the video waits for the viewer
/// (the backend's overlay); with it, the choice is made by itself (headless runs).
/// </summary>
public sealed class RewardedVideoSdk
{
    public const string NoNetworkCode = "-1";
    public const string NoFillCode = "3001";
    public const string NotReadyCode = "4001";

    private readonly HashSet<string> ready = new(StringComparer.Ordinal);
    private IRewardedVideoListener? listener;

    static RewardedVideoSdk() => EngineHost.ForgetOnReset(static () => Shared = new());

    public static RewardedVideoSdk Shared { get; set; } = new();

    public bool IsInitialised { get; private set; }

    public string? AppId { get; private set; }

    public LoadOutcome LoadOutcome { get; set; } = LoadOutcome.Loaded;

    /// <summary>Seconds from a load request to its answer.</summary>
    public float LoadDelay { get; set; } = 0.5f;

    /// <summary>Seconds the simulated video runs.</summary>
    public float VideoSeconds { get; set; } = 3f;

    /// <summary>When set, shown videos end by themselves with this choice after <see cref="AutoAnswerDelay"/>.</summary>
    public VideoChoice? AutoAnswer { get; set; } = VideoChoice.Watched;

    public float AutoAnswerDelay { get; set; }

    /// <summary>The video on screen, or null; the backend draws it and blocks input meanwhile.</summary>
    public VideoShow? Showing { get; private set; }

    /// <summary>
    /// Set by the host while a request waits for a video still loading: the backend shows the video's
    /// screen at once, loading, so a tap never seems to go unheard. A show clears it.
    /// </summary>
    public bool Awaiting { get; set; }

    /// <summary>Every load and show asked for, in order ("load pid", "show pid").</summary>
    public List<string> Requests { get; } = [];

    public void Init(string appId, string appKey)
    {
        IsInitialised = true;
        AppId = appId;
        _ = appKey;
        Log.Info("rewarded video: initialised");
    }

    public void SetListener(IRewardedVideoListener? value) => listener = value;

    public void Load(string placementId, IReadOnlyDictionary<string, string>? extra = null)
    {
        _ = extra;
        Requests.Add("load " + placementId);
        if (!DeviceNetwork.IsReachable)
        {
            Answer(LoadDelay, l => l.OnRewardedVideoAdLoadFail(placementId, NoNetworkCode, "network unreachable"));
            return;
        }

        switch (LoadOutcome)
        {
            case LoadOutcome.Loaded:
                SdkScheduler.Current.After(LoadDelay, () =>
                {
                    ready.Add(placementId);
                    listener?.OnRewardedVideoAdLoaded(placementId);
                });
                break;
            case LoadOutcome.Failed:
                Answer(LoadDelay, l => l.OnRewardedVideoAdLoadFail(placementId, NoFillCode, "no fill"));
                break;
            default:
                break;
        }
    }

    public bool IsReady(string placementId) => ready.Contains(placementId);

    public void Show(string placementId)
    {
        Requests.Add("show " + placementId);
        if (Showing is not null || !ready.Remove(placementId))
        {
            var why = Showing is not null ? "a video is already showing" : "no video ready";
            Answer(0f, l => l.OnRewardedVideoAdPlayFail(placementId, NotReadyCode, why));
            return;
        }

        var show = new VideoShow(placementId, VideoSeconds, Finish);
        Showing = show;
        Awaiting = false;
        Answer(0f, l => l.OnRewardedVideoAdPlayStart(placementId, "{}"));
        if (AutoAnswer is { } choice)
        {
            SdkScheduler.Current.After(AutoAnswerDelay, () => show.Choose(choice));
        }
        else
        {
            SdkScheduler.Current.After(VideoSeconds, () => show.Choose(VideoChoice.Watched));
        }
    }

    /// <summary>Forgets loaded videos and the listener; for tests.</summary>
    public static void Reset()
    {
        Shared = new RewardedVideoSdk();
        DeviceNetwork.IsReachable = true;
    }

    private void Finish(VideoShow show, VideoChoice choice)
    {
        if (ReferenceEquals(Showing, show))
        {
            Showing = null;
        }

        var id = show.PlacementId;
        if (choice == VideoChoice.Watched)
        {
            // Three answers, each guarded on its own, so a failing handler never loses the close.
            Answer(0f, l => l.OnRewardedVideoAdPlayEnd(id, "{}"));
            Answer(0f, l => l.OnReward(id, "{}"));
            Answer(0f, l => l.OnRewardedVideoAdPlayClosed(id, true, "{}"));
        }
        else
        {
            Answer(0f, l => l.OnRewardedVideoAdPlayClosed(id, false, "{}"));
        }
    }

    /// <summary>Delivers to the listener that is set when the answer falls due; none set, none heard.</summary>
    private void Answer(float delay, Action<IRewardedVideoListener> call) =>
        SdkScheduler.Current.After(delay, () =>
        {
            if (listener is { } l)
            {
                call(l);
            }
        });
}
