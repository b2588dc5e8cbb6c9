/*
 * Runs the login steps in order against the scripted server. InitProfile builds the profile
 * directly from a reply text, while the later steps share one counter and mostly finish only when
 * Server.Answer delivers the queued replies.
 */
using Engine.Testing;
using Game.Player;

namespace Game.Tests.Player;

public sealed class PlayerLoginDataTests : PlayerTestBase
{
    [Fact]
    public void The_login_builds_the_profile_from_the_reply_and_each_step_answers_when_its_reply_comes()
    {
        Faults.Expect("网络返回错误-->no such player");
        var login = new PlayerLoginData();
        Server.Replies["GetShopDatas"] = ScriptedServer.Ok("{\"guid\":\"g-9\",\"infoDatas\":[]}");
        var done = 0;

        Assert.False(login.InitProfile(ScriptedServer.Error("no such player")));
        Assert.True(login.InitProfile(ScriptedServer.Ok("{\"guid\":\"g-9\",\"isFirstLogin\":true}")));
        login.InitShop(() => done++);
        login.InitYesterdayRank(() => done++);
        login.InitSignIn(() => done++);
        login.InitTask(() => done++);
        login.InitGuide(() => done++);
        // One step calls back without waiting for a reply. The other four finish in Answer, even
        // the task load, whose empty reply leaves it not loaded.
        Assert.Equal(1, done);
        Server.Answer();

        Assert.Equal("g-9", Player.Guid);
        Assert.Equal(5, done);
        Assert.True(ShopDataMgr.Instance.IsLoaded);
        Assert.False(TaskDataMgr.Instance.IsLoaded);
    }
}
