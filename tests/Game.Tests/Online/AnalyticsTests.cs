/*
 * Drives the analytics manager and the life cycle component, then reads what they left in
 * AnalyticsSdk.Shared. The first test sends events around Init; the second sends the host's
 * notifications after a change of scene and checks the kinds of the records in order.
 */
using Engine;
using Engine.Scenes;
using Engine.Sdk;
using Game.Online;
using static Game.Online.AD_Umeng_Manager;

namespace Game.Tests.Online;

public sealed class AnalyticsTests : SdkTestBase
{
    [Fact]
    public void Events_are_named_after_their_members_and_are_taken_before_the_start()
    {
        // The names travel to the reports as they stand, misspellings included.
        Assert.Equal(
            ["ViewAD", "Login", "ViewReviveAD", "ViewRereshGridAD", "ViewDoubleGetAD", "ViewRandomChestAD", "ViewFemaleBossAD", "ViewShoppingGetDImaondAD", "ViewRefreshProductAD", "CheckRank"],
            Enum.GetValues<EventID>().Select(e => e.ToString()));
        // GetValues returns the members by value, so this and the list above tie each name to its
        // number: Login is 1, CheckRank 9. A member put in the middle would shift the later ones
        // and fail here.
        Assert.Equal(Enumerable.Range(0, 10), Enum.GetValues<EventID>().Select(e => (int)e));

        // Sent before Init on purpose: the event must not start the SDK by itself, yet must stand
        // in the records in front of the one sent afterwards.
        AD_Umeng_Manager.Instance.Event(EventID.Login);
        Assert.False(AnalyticsSdk.Shared.IsStarted);
        AD_Umeng_Manager.Instance.Init();
        AD_Umeng_Manager.Instance.Event(EventID.CheckRank);

        Assert.Equal(["Login", "CheckRank"], Records("event"));
        Assert.Equal([ChannelId], Records("start"));
        Assert.Equal("umeng", AnalyticsSdk.Shared.Channel);
    }

    [Fact]
    public void The_life_cycle_reporter_outlives_its_scene_and_reports_pause_resume_and_the_end()
    {
        var reporter = new SceneObject(nameof(UmengAndroidLifeCycleCallBack)).AddComponent<UmengAndroidLifeCycleCallBack>();
        var host = EngineHost.Current;
        host.Scenes.Register("Next", _ => { });
        host.Scenes.Load("Next");
        Driver.Step();
        // The reporter belonged to the scene that was just replaced; if it had gone with it, the
        // three notifications below would leave no records.
        Assert.True(reporter.IsAlive());

        host.NotifyPause(true);
        host.NotifyPause(false);
        host.NotifyQuit();

        Assert.Equal(["pause", "resume", "processEnd"], AnalyticsSdk.Shared.Records.Select(r => System.Text.Json.JsonDocument.Parse(r).RootElement.GetProperty("kind").GetString()));
    }
}
