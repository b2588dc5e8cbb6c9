/*
 * Carries the results of RewardedVideoSdk's loads and shows, which it queues on SdkScheduler so
 * that none arrives inside the call that caused it.
 */
namespace Engine.Sdk;

/// <summary>The rewarded-video SDK's listener; every callback comes on the main thread.</summary>
public interface IRewardedVideoListener
{
    void OnRewardedVideoAdLoaded(string placementId);

    void OnRewardedVideoAdLoadFail(string placementId, string code, string message);

    void OnRewardedVideoAdPlayStart(string placementId, string info);

    void OnRewardedVideoAdPlayEnd(string placementId, string info);

    /// <summary>
    /// Answers a show refused because nothing is ready or another video is showing; no close
    /// follows.
    /// </summary>
    void OnRewardedVideoAdPlayFail(string placementId, string code, string message);

    void OnRewardedVideoAdPlayClicked(string placementId, string info);

    void OnReward(string placementId, string info);

    /// <summary>
    /// Ends a started show: isReward is true after play end and reward, false for a skipped video,
    /// which gets neither.
    /// </summary>
    void OnRewardedVideoAdPlayClosed(string placementId, bool isReward, string info);
}
