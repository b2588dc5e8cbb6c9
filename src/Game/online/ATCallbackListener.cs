using Engine.Diagnostics;
using Engine.Sdk;
using Game.Core;

namespace Game.Online;

/// <summary>
/// What the video SDK calls. The notifications that matter are handed to a 0.5 s timer task and raised
/// there, each handler guarded on its own; the others are only logged.
/// </summary>
public sealed class ATCallbackListener(AD_CSJ_Manager manager) : IRewardedVideoListener
{
    private const float Delay = 0.5f;

    public Action? OnRewardedVideoLoadedNotify;
    public Action<bool>? OnRewardNotify;
    public Action? OnRewardLoadFailed;
    public Action? OnRewardClosed;

    public void OnRewardedVideoAdLoaded(string placementId) => Later(() =>
    {
        manager.IsAdLoading = true;
        Tools.Notify(OnRewardedVideoLoadedNotify);
        Log.Info("Developer onRewardedVideoAdLoaded------");
    });

    public void OnRewardedVideoAdLoadFail(string placementId, string code, string message) => Later(() =>
    {
        manager.IsAdLoading = true;
        Tools.Notify(OnRewardLoadFailed);
        Log.Info("Developer onRewardedVideoAdLoadFail------:code" + code + "--message:" + message);
    });

    public void OnRewardedVideoAdPlayClosed(string placementId, bool isReward, string info) => Later(() =>
    {
        Log.Info("Developer onRewardedVideoAdPlayClosed------isReward:" + isReward);
        Tools.Notify(OnRewardNotify, isReward);
        Tools.Notify(OnRewardClosed);
    });

    public void OnReward(string placementId, string info) => Later(() =>
    {
        Log.Info("Developer onReward------");
        AD_Umeng_Manager.Instance.Event(AD_Umeng_Manager.EventID.ViewAD);
        manager.IsAdLoading = false;
    });

    public void OnRewardedVideoAdPlayStart(string placementId, string info) => Log.Info("Developer onRewardedVideoAdPlayStart------");

    public void OnRewardedVideoAdPlayEnd(string placementId, string info) => Log.Info("Developer onRewardedVideoAdPlayEnd------");

    public void OnRewardVideoAdPlayClicked(string placementId, string info) => Log.Info("Developer onRewardVideoAdPlayClicked------");

    public void OnRewardedVideoAdPlayClicked(string placementId, string info) => OnRewardVideoAdPlayClicked(placementId, info);

    public void OnRewardedVideoAdPlayFail(string placementId, string code, string message)
    {
        Log.Info("Developer onRewardedVideoAdPlayFail------code:" + code + "---message:" + message);
        manager.OnPlayFailed();
    }

    // The SDK stand-in calls on the main thread; the timer is not safe to touch from any other.
    private static void Later(Action work) => TimeMgr.Instance?.AddTask(Delay, false, work, false);
}
