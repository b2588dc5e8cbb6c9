#pragma warning disable IDE1006 // the manager keeps the name the panels know it by

using Engine.Sdk;
using Game.Core;

namespace Game.Online;

/// <summary>
/// Rewarded videos for the panels: exactly one answer per request, on the main thread, true when the
/// reward was earned. With videos switched off every request counts as watched at once.
/// </summary>
public sealed class AD_CSJ_Manager : SingleDataMgr<AD_CSJ_Manager>, IRewardedVideoListener
{
    public const string PlacementId = "reward_video";

    private Action<bool>? pending;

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

    /// <summary>The scene root's switch: false makes every video count as watched at once.</summary>
    public bool IsPlayAds { get; set; } = true;

    public void PlayReward(RewardADType type, AD_Umeng_Manager.EventID eventId, Action<bool>? result)
    {
        _ = type;
        if (!IsPlayAds)
        {
            Tools.Notify(result, true);
            return;
        }

        AD_Umeng_Manager.Instance.Event(eventId);

        // Only the latest request is held; an earlier one still waiting is told it earned nothing,
        // so every caller hears exactly once and lowers its blocker.
        var earlier = pending;
        pending = result;
        Tools.Notify(earlier, false);
        var sdk = RewardedVideoSdk.Shared;
        sdk.SetListener(this);
        if (sdk.IsReady(PlacementId))
        {
            sdk.Show(PlacementId);
        }
        else
        {
            sdk.Load(PlacementId);
        }
    }

    public void OnRewardedVideoAdLoaded(string placementId)
    {
        if (pending is not null)
        {
            RewardedVideoSdk.Shared.Show(placementId);
        }
    }

    public void OnRewardedVideoAdLoadFail(string placementId, string code, string message) => Answer(false);

    public void OnRewardedVideoAdPlayStart(string placementId, string info)
    {
    }

    public void OnRewardedVideoAdPlayEnd(string placementId, string info)
    {
    }

    public void OnRewardedVideoAdPlayFail(string placementId, string code, string message) => Answer(false);

    public void OnRewardedVideoAdPlayClicked(string placementId, string info)
    {
    }

    public void OnReward(string placementId, string info)
    {
    }

    public void OnRewardedVideoAdPlayClosed(string placementId, bool isReward, string info) => Answer(isReward);

    private void Answer(bool watched)
    {
        var result = pending;
        pending = null;
        Tools.Notify(result, watched);
    }
}
