#pragma warning disable IDE1006 // the manager keeps the name the panels know it by

using Engine;
using Engine.Sdk;
using Game.Board;
using Game.Core;

namespace Game.Online;

/// <summary>
/// Rewarded videos for the panels: exactly one answer per request, true when the reward was earned.
/// With videos switched off on the scene root every request counts as watched at once.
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

    public void PlayReward(RewardADType type, AD_Umeng_Manager.EventID eventId, Action<bool>? result)
    {
        _ = type;
        var root = EngineHost.Current.Scenes.FindFirstActive<BattleManager>();
        if (root is { IsPlayAds: false })
        {
            Tools.Notify(result, true);
            return;
        }

        AD_Umeng_Manager.Instance.Event(eventId);

        // Only the latest request is answered; an earlier one still waiting is told it earned nothing.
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
