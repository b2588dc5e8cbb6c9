using Engine.Sdk;
using Game.Core;
using Game.Online;
using Game.Tests.Core;

namespace Game.Tests.Online;

/// <summary>Fresh video and analytics managers over fresh stand-ins, with the video tips written down.</summary>
public abstract class SdkTestBase : CoreTestBase
{
    private readonly Action<string> savedTip = AD_CSJ_Manager.ShowTip;

    protected SdkTestBase()
    {
        RewardedVideoSdk.Reset();
        Sdk.AutoAnswer = VideoChoice.Watched;
        AnalyticsSdk.Shared = new AnalyticsSdk(null);
        AD_CSJ_Manager.ShowTip = Tips.Add;
    }

    protected List<string> Tips { get; } = [];

    /// <summary>
    /// Read through Shared on each use, so it follows a reset instead of holding on to the earlier
    /// instance.
    /// </summary>
    protected static RewardedVideoSdk Sdk => RewardedVideoSdk.Shared;

    protected static AD_CSJ_Manager Ads => AD_CSJ_Manager.Instance;

    public override void Dispose()
    {
        AD_CSJ_Manager.ShowTip = savedTip;
        RewardedVideoSdk.Reset();
        AnalyticsSdk.Shared = new AnalyticsSdk(null);
        HostBridge.CurrentActivity = null;
        base.Dispose();
    }

    /// <summary>The analytics records of one kind, by name, in order.</summary>
    protected static List<string?> Records(string kind) =>
        [.. AnalyticsSdk.Shared.Records.Select(r => System.Text.Json.JsonDocument.Parse(r).RootElement)
            .Where(r => r.GetProperty("kind").GetString() == kind)
            .Select(r => r.TryGetProperty("name", out var n) ? n.GetString() : null)];
}
