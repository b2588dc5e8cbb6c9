/*
 * Checks how the player's own rank, reward and saved record follow from yesterday's and today's
 * ranking lists. LoginRanking logs in as "me" and has the own record and yesterday's list
 * answered; PressRankingButton then does the same for today's list. Both call Server.Answer,
 * because no reply arrives without it. Results are read from the shared Ranking manager, so the
 * state left by the login is still there when today's list comes in.
 */
using Engine.Testing;
using System.Text.Json;
using Engine.Diagnostics;
using Game.Core;
using Game.Player;
using Game.Tables;
using Game.UI;

namespace Game.Tests.Player;

public sealed class RankingTests : PlayerTestBase
{
    private static RankingListPanelDataMgr Ranking => RankingListPanelDataMgr.Instance;

    /// <summary>
    /// Builds a reply with the rows under the given key, "yesterdayTopTen" or "topTen", in the
    /// order passed. Doubled braces are literal braces in an interpolated string.
    /// </summary>
    private static string List(string key, params (string Guid, int Fighting)[] rows) =>
        ScriptedServer.Ok("{\"" + key + "\":[" + string.Join(",", rows.Select(r => $"{{\"guid\":\"{r.Guid}\",\"showId\":\"s-{r.Guid}\",\"fighting\":{r.Fighting},\"isReward\":0,\"headId\":0}}")) + "]}");

    /// <summary>
    /// Ten rows that fall by 10 down to last: Ten(100) gives p1 190, p2 180 and so on to p10 100.
    /// With ownAt set, the row at that place belongs to "me".
    /// </summary>
    private static (string, int)[] Ten(int last, int? ownAt = null) =>
        Enumerable.Range(1, 10).Select(i => (i == ownAt ? "me" : "p" + i, last + ((10 - i) * 10))).ToArray();

    /// <summary>
    /// The own record always answers with fighting 0 and an empty guid, so a strength or guid seen
    /// later must come from the profile. A null yesterday sets no reply, and the request then gets
    /// empty text.
    /// </summary>
    private void LoginRanking(int journey, string? yesterday, int isReward = 0)
    {
        Login(new NetPlayerInfo { guid = "me", journeyNum = journey, myHeros = [new NetHeroData { heroId = 10002 }] });
        Server.Replies["GetSelfRankNetData"] = ScriptedServer.Ok($"{{\"guid\":\"\",\"showId\":\"7\",\"fighting\":0,\"isReward\":{isReward},\"headId\":0}}");
        if (yesterday is not null)
        {
            Server.Replies["GetRankYesterdayNetData"] = yesterday;
        }

        var done = 0;
        Ranking.InitYesterdayData(() => done++);
        Server.Answer();
        // However many requests the load makes, the caller is told exactly once.
        Assert.Equal(1, done);
    }

    private void PressRankingButton(string today)
    {
        // ScriptedServer looks a reply up when Answer runs, so setting it before that call is
        // enough.
        Server.Replies["GetRankTodayNetData"] = today;
        Ranking.InitData(Ranking.InitToDayRankData);
        Server.Answer();
    }

    [Fact]
    public void A_listed_player_gets_the_rank_and_reward_of_the_list()
    {
        LoginRanking(500, List("yesterdayTopTen", ("a", 900), ("b", 800), ("me", 700)));

        // The rank is the place in the list: "me" is third of three.
        Assert.Equal(3, Ranking.CurRankData.YesterdayRankNum);
        Assert.Equal([(71058, 120)], Ranking.CurRankData.RewardList.Select(r => (r.RewardId, r.RewardNum)));
        Assert.True(Ranking.CanOfferReward);
        // The strength is the profile's journeyNum of 500, not the 700 listed for the player
        // yesterday.
        Assert.Equal(500, Ranking.CurRankData.FightNum);
    }

    [Fact]
    public void A_bracket_amount_missing_from_the_table_leaves_that_reward_out_rather_than_paying_its_default()
    {
        // One bracket for ranks 1 to 3 with two rewards but a single amount. The player is second,
        // so 71058 is paid with 7 and 71057 has no amount to pay.
        const string brackets = """{"RankingArray":[{"Id":84002,"CombatRanking":[1,3],"CombatReward":[71058,71057],"CombatRewardNum":[7]}]}""";
        // Only the ranking table is replaced; other paths still load from the resources. Init has
        // to run again before the login so that the rewards are worked out from this bracket.
        TableManager.Instance!.UseLoader(path => path == "Jsons/RankingTable" ? brackets : ResourceMgr.GetManager(LoadType.Resource)?.Load<string>(path, AssetType.TextAsset));
        TableManager.Instance!.Init();
        Faults.Expect("RankingTable 奖励数量缺失 Id：84002");
        using var log = Log.Capture();

        LoginRanking(500, List("yesterdayTopTen", ("a", 900), ("me", 700)));

        Assert.Equal([(71058, 7)], Ranking.CurRankData.RewardList.Select(r => (r.RewardId, r.RewardNum)));
        Assert.True(log.ContainsFragment("RankingTable", LogLevel.Error));
    }

    /// <summary>
    /// The list ends at 100. The first three ranks fit 10 * (100 / own) in whole numbers, but never
    /// less than 11: 60 gives 10 and becomes 11, 150 gives 0 and becomes 11, and 5 gives 200. A
    /// strength of 0 cannot be divided by and has its own rank, 9999999.
    /// </summary>
    [Theory]
    [InlineData(60, 11)]
    [InlineData(150, 11)]
    [InlineData(5, 200)]
    [InlineData(0, 9999999)]
    public void A_player_absent_from_yesterdays_list_is_ranked_below_it(int own, int rank)
    {
        LoginRanking(own, List("yesterdayTopTen", Ten(100)));

        Assert.Equal(rank, Ranking.CurRankData.YesterdayRankNum);
        // These ids are the rewards that other tests here see for ranks 1, 3 and 4, so a player
        // outside the list must get none of them.
        Assert.DoesNotContain(Ranking.CurRankData.RewardList, r => r.RewardId is 71061 or 71058 or 71057);
    }

    [Fact]
    public void A_failed_fetch_of_yesterdays_list_marks_no_reward_taken_and_offers_nothing()
    {
        Faults.Expect("网络返回错误-->down");
        LoginRanking(50, ScriptedServer.Error("down"));

        // A failed fetch must not count as a reward taken. IsReward stays 0 and is saved as 0,
        // while nothing is offered because no rank is known.
        Assert.Equal(0, Ranking.CurRankData.IsReward);
        Assert.False(Ranking.CanOfferReward);
        Ranking.SaveData();
        Assert.Equal(0, JsonDocument.Parse(Server.LastPost("SendSelfRankDataToNet")).RootElement.GetProperty("isReward").GetInt32());
    }

    [Fact]
    public void An_empty_yesterdays_list_means_no_reward_today()
    {
        LoginRanking(50, List("yesterdayTopTen"));

        // The list arrived but is empty, so IsReward becomes 1 although the server's own record
        // said 0. A failed fetch, by contrast, leaves it at 0.
        Assert.Equal(1, Ranking.CurRankData.IsReward);
        Assert.False(Ranking.CanOfferReward);
    }

    [Fact]
    public void A_day_change_fetches_yesterdays_list_again_before_offering()
    {
        LoginRanking(500, List("yesterdayTopTen", ("me", 700)), isReward: 1);
        Assert.False(Ranking.CanOfferReward);
        Server.Replies["GetRankYesterdayNetData"] = List("yesterdayTopTen", ("a", 900), ("b", 800), ("c", 750), ("me", 700));

        // The event only queues the request. The offer stays closed until Answer delivers the new
        // list, which moves the player from rank 1 to rank 4 and changes the reward with it.
        EventManager.OnResetCurDayNotify.BroadCastEvent();
        Assert.False(Ranking.CanOfferReward);
        Server.Answer();

        Assert.True(Ranking.CanOfferReward);
        Assert.Equal(4, Ranking.CurRankData.YesterdayRankNum);
        Assert.Equal([71057], Ranking.CurRankData.RewardList.Select(r => r.RewardId));
    }

    [Fact]
    public void The_ranking_button_places_a_listed_player_and_opens_the_popup()
    {
        LoginRanking(500, List("yesterdayTopTen", ("me", 700)));

        // The rows arrive unsorted. The manager orders them by falling strength, and the rank of 3
        // is the place after sorting.
        PressRankingButton(List("topTen", ("a", 300), ("b", 900), ("me", 100)));

        Assert.Equal(3, Ranking.CurRankData.RankNum);
        Assert.Equal(["b", "a", "me"], Ranking.RankingList.Select(e => e.Guid));
        Assert.Contains(nameof(UIRankingListPanel), UIManager.PanelStack);
        // Today's list changes RankNum only; the reward still belongs to yesterday's first place.
        Assert.Equal([71061], Ranking.CurRankData.RewardList.Select(r => r.RewardId));
        Assert.Equal(1, Ranking.CurRankData.YesterdayRankNum);
    }

    /// <summary>
    /// The same list as in yesterday's test, ending at 100: 50 gives 10 * (100 / 50) = 20, and 150
    /// is lifted to 11. A strength of 0 gives 11 here, not the 9999999 used for yesterday.
    /// </summary>
    [Theory]
    [InlineData(50, 20)]
    [InlineData(150, 11)]
    [InlineData(0, 11)]
    public void The_ranking_button_ranks_an_absent_player_below_the_list(int own, int rank)
    {
        LoginRanking(own, List("yesterdayTopTen"));

        PressRankingButton(List("topTen", Ten(100)));

        Assert.Equal(rank, Ranking.CurRankData.RankNum);
    }

    [Fact]
    public void An_unreadable_todays_list_shows_the_tip_and_keeps_the_popup_closed()
    {
        LoginRanking(50, List("yesterdayTopTen"));

        // Empty text is also what a failed request delivers. The player gets the tip, and the
        // ranking popup is never created.
        PressRankingButton("");

        Assert.Equal("排行数据异常。", Assert.IsType<UITipPanelParam>(UIManager.Instance!.FindPanel<UITipPanel>()!.OpenParam).mInfo);
        Assert.Null(UIManager.Instance.FindPanel<UIRankingListPanel>());
    }

    [Fact]
    public void The_own_record_is_saved_with_the_journey_and_the_current_hero_and_never_after_a_failed_load()
    {
        Login(new NetPlayerInfo { guid = "me", journeyNum = 42, myHeros = [new NetHeroData { heroId = 10002 }] });
        // No reply is set for the own record, so this load fails and the following save must post
        // nothing. Otherwise values that were never loaded would replace those on the server.
        Ranking.InitYesterdayData(null);
        Server.Answer();
        Ranking.SaveData();
        Assert.DoesNotContain(Server.Posts, p => p.Name == "SendSelfRankDataToNet");

        LoginRanking(42, List("yesterdayTopTen"));
        Ranking.SaveData();

        // The fields come from different places: guid, fighting and headId from the profile and
        // its current hero, showId from the server's record, and isReward is 1 because yesterday's
        // list was empty.
        Assert.Equal("{\"guid\":\"me\",\"showId\":\"7\",\"fighting\":42,\"isReward\":1,\"headId\":10002}", Server.LastPost("SendSelfRankDataToNet"));
    }

    [Fact]
    public void A_head_image_falls_back_to_the_default_heros_picture()
    {
        Login(new NetPlayerInfo());

        Assert.Equal("10002", new PlayerRankData(new RankInfo { headId = 10002 }).Path);
        // A headId of 0 means that no hero is recorded, and the path falls back to hero 10001.
        Assert.Equal("10001", new PlayerRankData(new RankInfo()).Path);
    }

    [Fact]
    public void No_guid_or_reply_reaches_the_log()
    {
        // Capture starts before the login so that each load, the popup and the diagnostic methods
        // below are all covered.
        using var cap = Log.Capture();
        LoginRanking(50, List("yesterdayTopTen", ("secret-guid", 90)));
        PressRankingButton(List("topTen", ("secret-guid", 90)));
        Ranking.TestNetSetData();
        Ranking.TestNetGetData();
        Ranking.TestNetGetToDayData();
        Ranking.TestNetGetYesterdayData();
        ShopDataMgr.Instance.TestPushData();
        ShopDataMgr.Instance.TestGetNetData();
        Server.Answer();

        // "guid" catches the key name as well as the value "secret-guid", and me" catches the
        // player's own id as it would end inside JSON text.
        Assert.DoesNotContain(cap.Entries, e => e.Message.Contains("guid", StringComparison.Ordinal) || e.Message.Contains("me\"", StringComparison.Ordinal));
        // Shows that the capture did receive ranking messages; the check above would also pass on
        // an empty log.
        Assert.Contains(cap.Entries, e => e.Message.StartsWith("Today initData == ", StringComparison.Ordinal));
    }
}
