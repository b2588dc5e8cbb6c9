using Engine.Sdk;
using Game.Core;
using Game.Online;
using Game.Player;
using Game.UI;

namespace Game.Tests.UI.Run;

/// <summary>
/// The run dialogs in the main scene: a hero on a fresh run, a stand-in video service that answers by
/// itself, and the analytics events kept in memory.
/// </summary>
public abstract class RunDialogTestBase : RunPanelTestBase
{
    protected RunDialogTestBase()
    {
        RewardedVideoSdk.Reset();
        AnalyticsSdk.Shared = new AnalyticsSdk(null);
        StartScene();
        Manager.GetPanel<UIMainPanel>()!.Close(null);
        Player.ResetValueByStartLevel();
        Board.ResetValue();
        Driver.Advance(0.5f);
    }

    protected static HeroData Hero => Player.CurHeroData!;

    public override void Dispose()
    {
        RewardedVideoSdk.Reset();
        base.Dispose();
    }

    /// <summary>How the next videos end: watched, skipped, or never shown because videos are off.</summary>
    protected void Videos(VideoChoice? choice, bool enabled = true)
    {
        RewardedVideoSdk.Shared.AutoAnswer = choice;
        Root!.IsPlayAds = enabled;
    }

    protected static int Analytics(string name) => AnalyticsSdk.Shared.Records.Count(r => r.Contains("\"" + name + "\"", StringComparison.Ordinal));

    /// <summary>Steps until the video service has answered and the blocker is down.</summary>
    protected void AwaitVideo() => Assert.True(Driver.RunUntil(() => !Manager.IsIgnoringEvents && RewardedVideoSdk.Shared.Showing is null && !AD_CSJ_Manager.Instance.IsWaiting, 10f));

    protected T OpenSettled<T>(UIOpenParameterBase? param)
        where T : UIBasePanel
    {
        var panel = Open<T>(param);
        Settle();
        return panel;
    }

    protected static TView ViewOf<TView>(UIBasePanel panel)
        where TView : UIBasePanelEntity => Assert.IsType<TView>(panel.BaseEntity);
}
