#pragma warning disable CA2211 // the SDK's ids are process-wide values a deployment may replace

using Engine;
using Engine.Diagnostics;
using Engine.Sdk;
using Game.Board;
using Game.Core;
using Game.UI;

namespace Game.Online;

/// <summary>
/// Rewarded videos for the panels. A panel blocks input, asks with its offer's event id, and hears exactly
/// once whether the reward was earned; with videos switched off on the scene root every request counts as
/// watched at once. One video is kept loaded ahead of need, and every failure path shows its tip.
/// </summary>
public sealed partial class AD_CSJ_Manager : SingleDataMgr<AD_CSJ_Manager>
{
    public const string NetErrorTip = "网络不可用，请检查网络设置，会影响游戏数据保存哦！";
    public const string ReloadingTip = "未加载完成，广告重新加载中";
    public const string ReloadedTip = "广告加载完成，请重新点击播放";

    /// <summary>Seconds a load may go unanswered before the no-network tip.</summary>
    public const float LoadTimeOut = 10f;

    /// <summary>Longest wait for a reload's answer; the request then ends with nothing earned.</summary>
    public const float ReloadDeadline = 15f;

    /// <summary>Longest wait for a shown video's close; a video that never reports back ends the request.</summary>
    public const float ShowDeadline = 120f;

    /// <summary>The SDK's application id and key; deployment settings, meaningless to the desktop stand-in.</summary>
    public static readonly string APPID_Zandorel = "a5f1c0d2e3b4f6";
    public static readonly string APPKEY = "0f1e2d3c4b5a69788796a5b4c3d2e1f0";

    /// <summary>The device's id and model, taken by <see cref="InitData"/>.</summary>
    public static string USERID = "";
    public static string USER_EXTRA_DATA = "";

    #pragma warning disable IDE1006 // the design's names; nothing outside the code binds them
    public string mPlacementId_rewardvideo_all;

    public ATCallbackListener? callbackListener;
    #pragma warning restore IDE1006

    /// <summary>A load has answered since the last earned reward; only the load time-out reads it.</summary>
    public bool IsAdLoading;

    /// <summary>Set only while a show that found no video runs its reload.</summary>
    public bool IsFailFlag;

    /// <summary>The waiting request's callback; cleared as it is answered, so no request hears twice.</summary>
    public Action<bool>? ResultNotify;

    private int request;
    private Action? deadline;

    // A request made while a load is on its way (the first one, a second after the main scene starts,
    // or the next one, half a second after a close) waits for that load instead of starting another.
    private bool loadPending;
    private bool showWhenLoaded;

    public AD_CSJ_Manager() => mPlacementId_rewardvideo_all = "b5f1c0d2e3b4f7";

    public enum RewardADType
    {
        Reward1 = 0,
        Reward2 = 1,
        Reward3 = 2,
        Reward4 = 3,
        Reward5 = 4,
        Reward6 = 5,
        Reward7 = 6,
        Reward8 = 7,
    }

    public enum BannerType
    {
        Banner1 = 0,
        Banner2 = 1,
    }

    /// <summary>True while a request waits for its answer.</summary>
    public bool IsWaiting => ResultNotify is not null;

    /// <summary>Asks for one video; <paramref name="callback"/> hears once, true only when the reward was earned.</summary>
    public void PlayReward(RewardADType type, AD_Umeng_Manager.EventID eventId, Action<bool>? callback)
    {
        _ = type;

        // A request left from a replaced video service (an ended test host) has nobody left to hear it.
        if (!ReferenceEquals(startedSdk, RewardedVideoSdk.Shared))
        {
            ResultNotify = null;
        }

        // An earlier request still waiting is told it earned nothing: every request hears exactly once.
        PassResult(false);
        var root = EngineHost.Current.Scenes.FindFirstActive<BattleManager>();
        if (root is { IsPlayAds: false })
        {
            ResultNotify = callback;
            PassResult(true);
            return;
        }

        AD_Umeng_Manager.Instance.Event(eventId);
        ResultNotify = callback ?? (_ => { });
        request++;
        Log.Info("=====================广告开始播放=====================");
        InitData();
        if (loadPending && !RewardedVideoSdk.Shared.IsReady(mPlacementId_rewardvideo_all))
        {
            showWhenLoaded = true;
            RewardedVideoSdk.Shared.Awaiting = true;
            ArmDeadline(ReloadDeadline);
        }
        else
        {
            ShowVideo();
        }

        Log.Info("=====================广告播放结束=====================");
    }

    public void PlayBanner(BannerType type) => _ = type;

    public void Do_DisposedBannerAD()
    {
    }

    /// <summary>Hands the waiting request its answer, once, and drops everything that could answer it again.</summary>
    private void PassResult(bool earned)
    {
        var result = ResultNotify;
        if (result is null)
        {
            return;
        }

        ResultNotify = null;
        showWhenLoaded = false;
        RewardedVideoSdk.Shared.Awaiting = false;
        if (deadline is not null)
        {
            TimeMgr.Instance?.RemoveTask(deadline);
            deadline = null;
        }

        if (callbackListener is { } listener)
        {
            listener.OnRewardedVideoLoadedNotify -= OnReloadedAfterShowFail;
            listener.OnRewardedVideoLoadedNotify -= OnReloadedAfterShowFail;
            listener.OnRewardLoadFailed -= OnSecondLoadFail;
            listener.OnRewardLoadFailed -= OnSecondLoadFail;
        }

        Tools.Notify(result, earned);
    }

    private void ArmDeadline(float seconds)
    {
        if (deadline is not null)
        {
            TimeMgr.Instance?.RemoveTask(deadline);
        }

        var asked = request;
        deadline = () =>
        {
            deadline = null;
            if (asked == request && IsWaiting)
            {
                Log.Warning("广告请求超时。");
                PassResult(false);
            }
        };
        TimeMgr.Instance?.AddTask(seconds, false, deadline, false);
    }

    /// <summary>Where the failure tips go: the shared tip panel; tests listen here.</summary>
    public static Action<string> ShowTip { get; set; } = ShowTipPanel;

    static AD_CSJ_Manager() => StateRegistry.Register(static () =>
    {
        USERID = "";
        USER_EXTRA_DATA = "";
        ShowTip = ShowTipPanel;
    });

    private static void ShowTipPanel(string text) => UIManager.Instance?.OpenPanel<UITipPanel>(new UITipPanelParam(text), null);
}
