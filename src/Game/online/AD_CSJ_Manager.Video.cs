using Engine.Diagnostics;
using Engine.Platform;
using Engine.Sdk;
using Game.Core;

namespace Game.Online;

public sealed partial class AD_CSJ_Manager
{
    private RewardedVideoSdk? startedSdk;

    /// <summary>Starts the SDK once: the listener, the manager's own handlers, and the first video loaded ahead.</summary>
    public void InitData()
    {
        // Once per SDK: a replaced stand-in (a new test host) is started afresh.
        var sdk = RewardedVideoSdk.Shared;
        if (callbackListener is not null && ReferenceEquals(startedSdk, sdk))
        {
            return;
        }

        startedSdk = sdk;
        USERID = AppPaths.IsInitialized ? DeviceId.Shared.Value ?? "" : "";
        USER_EXTRA_DATA = DeviceInfo.Model;
        sdk.Init(APPID_Zandorel, APPKEY);
        callbackListener = new ATCallbackListener(this);
        sdk.SetListener(callbackListener);
        callbackListener.OnRewardNotify += OnResult;
        callbackListener.OnRewardLoadFailed += OnFailLoad;
        callbackListener.OnRewardLoadFailed += OnAnyLoadFail;
        callbackListener.OnRewardedVideoLoadedNotify += OnAnyLoaded;
        callbackListener.OnRewardClosed += LoadVideo;
        LoadVideo();
    }

    public void LoadVideo()
    {
        if (DeviceNetwork.IsReachable)
        {
            loadPending = true;
            var asked = request;
            TimeMgr.Instance?.AddTask(LoadTimeOut, false, () => OnLoadTimeOut(asked), false);

            // The ids go in as themselves: the SDK keys its extra data by these names.
            var extra = new Dictionary<string, string> { ["USERID"] = USERID, ["USER_EXTRA_DATA"] = USER_EXTRA_DATA };
            RewardedVideoSdk.Shared.Load(mPlacementId_rewardvideo_all, extra);
            return;
        }

        if (IsFailFlag || showWhenLoaded)
        {
            PassResult(false);
        }

        OnFailLoad();
        Log.Info("================LOSE========LoadVideo=============");
    }

    public void ShowVideo()
    {
        var sdk = RewardedVideoSdk.Shared;
        if (sdk.IsReady(mPlacementId_rewardvideo_all))
        {
            ArmDeadline(ShowDeadline);
            sdk.Show(mPlacementId_rewardvideo_all);
            return;
        }

        if (!DeviceNetwork.IsReachable)
        {
            PassResult(false);
            ShowTip(NetErrorTip);
            return;
        }

        ShowTip(ReloadingTip);
        ArmDeadline(ReloadDeadline);
        callbackListener!.OnRewardedVideoLoadedNotify += OnReloadedAfterShowFail;
        callbackListener.OnRewardLoadFailed += OnSecondLoadFail;
        IsFailFlag = true;
        LoadVideo();
        IsFailFlag = false;
    }

    /// <summary>A load left unanswered: the no-network tip, and the request that armed it (if still waiting) gets false.</summary>
    private void OnLoadTimeOut(int asked)
    {
        if (IsAdLoading)
        {
            return;
        }

        ShowTip(NetErrorTip);

        // The request that armed it, or one that waits for a load on its way.
        if (asked == request || showWhenLoaded)
        {
            PassResult(false);
        }
    }

    private void OnFailLoad() => Log.Info("================LOSE========OnFailLoad=============");

    private void OnReloadedAfterShowFail()
    {
        callbackListener!.OnRewardedVideoLoadedNotify -= OnReloadedAfterShowFail;
        ShowTip(ReloadedTip);
        PassResult(false);
    }

    private void OnSecondLoadFail()
    {
        Log.Info("================LOSE========SecondLoadFail=============");
        callbackListener!.OnRewardLoadFailed -= OnSecondLoadFail;
        var asked = request;
        TimeMgr.Instance?.AddTask(0.5f, false, () => ReportNoReward(asked), false);
    }

    private void ReportNoReward(int asked)
    {
        if (asked == request)
        {
            PassResult(false);
        }
    }

    private void OnAnyLoaded()
    {
        loadPending = false;
        if (showWhenLoaded)
        {
            showWhenLoaded = false;
            ShowVideo();
        }
    }

    private void OnAnyLoadFail()
    {
        loadPending = false;
        if (showWhenLoaded)
        {
            PassResult(false);
        }
    }

    /// <summary>A shown video was closed; its request hears 0.5 s later.</summary>
    private void OnResult(bool earned)
    {
        var asked = request;
        TimeMgr.Instance?.AddTask(0.5f, false, () => ReportResult(asked, earned), false);
    }

    private void ReportResult(int asked, bool earned)
    {
        if (asked == request)
        {
            PassResult(earned);
        }
    }

    /// <summary>A play failure reports no close on the stand-in; the waiting request ends with nothing earned.</summary>
    internal void OnPlayFailed()
    {
        var asked = request;
        TimeMgr.Instance?.AddTask(0.5f, false, () => ReportNoReward(asked), false);
    }
}
