using System.Reflection;
using Engine.Sdk;
using Game.Core;
using Game.Online;
using Game.Player;
using Game.UI;

namespace Game.Tests.UI.Run;

/// <summary>
/// The run dialogs over the shipped templates: a logged-in hero on a fresh run, a stand-in video
/// service that answers by itself, and the run state of the dialogs reset.
/// </summary>
public abstract class RunPanelTestBase : UITestBase
{
    protected RunPanelTestBase()
    {
        ForgetManagers();
        RewardedVideoSdk.Reset();
        AnalyticsSdk.Shared = new AnalyticsSdk(null);
        LoginAndStartRun();
        Board.ResetValue();
    }

    internal static RunBoard Board => RunBoard.Instance;

    protected static HeroData Hero => Player.CurHeroData!;

    public override void Dispose()
    {
        ForgetManagers();
        RewardedVideoSdk.Reset();
        base.Dispose();
    }

    /// <summary>How the next videos end: watched, skipped, or never shown because videos are off.</summary>
    protected static void Videos(VideoChoice? choice, bool enabled = true)
    {
        RewardedVideoSdk.Shared.AutoAnswer = choice;
        AD_CSJ_Manager.Instance.IsPlayAds = enabled;
    }

    protected static int Analytics(string name) => AnalyticsSdk.Shared.Records.Count(r => r.Contains("\"" + name + "\"", StringComparison.Ordinal));

    /// <summary>Steps until the video service has answered and the blocker is down.</summary>
    protected void AwaitVideo() => Assert.True(Driver.RunUntil(() => !Manager.IsIgnoringEvents && RewardedVideoSdk.Shared.Showing is null, 10f));

    protected T OpenSettled<T>(UIOpenParameterBase? param)
        where T : UIBasePanel
    {
        var panel = Open<T>(param);
        Settle();
        return panel;
    }

    protected static TView ViewOf<TView>(UIBasePanel panel)
        where TView : UIBasePanelEntity => Assert.IsType<TView>(panel.BaseEntity);

    private static void ForgetManagers()
    {
        foreach (var manager in new[] { typeof(RunBoard), typeof(AD_CSJ_Manager), typeof(AD_Umeng_Manager) })
        {
            typeof(SingleDataMgr<>).MakeGenericType(manager)
                .GetField("CachedInstance", BindingFlags.NonPublic | BindingFlags.Static)!
                .SetValue(null, null);
        }
    }
}
