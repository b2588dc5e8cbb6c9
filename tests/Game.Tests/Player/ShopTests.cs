/*
 * Checks the mall counters, the item, shop and reward records filled from the game tables, and the
 * save point shared by the managers. LoadShop logs in and delivers one GetShopDatas reply, which
 * must happen before a test reads Shop.ShopInfos; WatchVideo then changes those entries directly.
 * Saves are judged by the posts that ScriptedServer recorded. For the save point, a wrapper makes
 * the profile post fail while the others still reach that server.
 */
using Engine.Testing;
using System.Text.Json;
using Game.Board;
using Game.Core;
using Game.Player;
using Game.Tables;
using static Game.Core.GlobalEnum;

namespace Game.Tests.Player;

public sealed class ShopTests : PlayerTestBase
{
    private static ShopDataMgr Shop => ShopDataMgr.Instance;

    private void LoadShop(string reply)
    {
        Login(new NetPlayerInfo { guid = "g-1" });
        Server.Replies["GetShopDatas"] = reply;
        var done = 0;
        Shop.InitData(() => done++);
        Server.Answer();
        // The callback runs once whether the reply is a record or an error, so the tests of a
        // failed load can use this helper too.
        Assert.Equal(1, done);
    }

    // What a goods row of the diamond shop does with one watched video.
    private static string WatchVideo(int shopId)
    {
        var row = TableManager.Instance!.GetTableById<MallTable>(shopId)!;
        var info = Shop.GetShopItemInfosByShopid(shopId)!;
        // The limit is checked before the video is counted, so a row that is used up no longer
        // changes its counters.
        if (info.getTimes >= row.Limit)
        {
            return "今日已领完";
        }

        // The entry is the manager's own object; counting here is enough for the next call to see
        // it.
        info.lookTimes++;
        if (info.lookTimes < row.NeedAD)
        {
            return "再看" + (row.NeedAD - info.lookTimes) + "次视频领取";
        }

        // The videos start again at 0 for the next claim, while getTimes keeps the number of
        // claims for the day.
        info.lookTimes = 0;
        info.getTimes++;
        Shop.UpdateShopInfo(info);
        return "claimed";
    }

    [Fact]
    public void An_empty_record_gives_one_fresh_entry_per_mall_row()
    {
        LoadShop(ScriptedServer.Ok("{\"guid\":\"g-1\",\"infoDatas\":[]}"));

        // An empty list is filled from the mall table, one entry per row in table order.
        Assert.Equal([75001, 75002, 75003, 75004], Shop.ShopInfos.Select(i => i.shopId));
        Assert.All(Shop.ShopInfos, i => Assert.Equal((0, 0), (i.getTimes, i.lookTimes)));
        Assert.True(Shop.IsLoaded);
    }

    [Fact]
    public void A_goods_row_needs_its_videos_per_claim_and_stops_at_its_daily_limit_until_the_next_day()
    {
        // The record holds only row 75003, and the load adds no entries for the other rows. The
        // lookup of 75001 at the end therefore gives null.
        LoadShop(ScriptedServer.Ok("{\"guid\":\"g-1\",\"infoDatas\":[{\"shopId\":75003,\"getTimes\":0,\"lookTimes\":0}]}"));

        string[] walk = [WatchVideo(75003), WatchVideo(75003), WatchVideo(75003), WatchVideo(75003), WatchVideo(75003), WatchVideo(75003), WatchVideo(75003)];
        // Row 75003 needs 3 videos per claim and allows 2 claims. Videos 3 and 6 claim, and the
        // seventh is refused.
        Assert.Equal(["再看2次视频领取", "再看1次视频领取", "claimed", "再看2次视频领取", "再看1次视频领取", "claimed", "今日已领完"], walk);

        WatchVideo(75003);
        // The day change sets both counters back to 0 in the entries already held, without a new
        // request.
        EventManager.OnResetCurDayNotify.BroadCastEvent();
        Assert.Equal((0, 0), (Shop.ShopInfos[0].getTimes, Shop.ShopInfos[0].lookTimes));
        Assert.Null(Shop.GetShopItemInfosByShopid(75001));
    }

    [Fact]
    public void The_saved_record_holds_every_entry_in_list_order()
    {
        // The ids are deliberately not in rising order, so sorting on load or save would change
        // the posted text.
        LoadShop(ScriptedServer.Ok("{\"guid\":\"g-1\",\"infoDatas\":[{\"shopId\":75002,\"getTimes\":1,\"lookTimes\":1},{\"shopId\":75001,\"getTimes\":2,\"lookTimes\":0}]}"));

        Shop.SaveData();

        Assert.Equal("{\"guid\":\"g-1\",\"infoDatas\":[{\"shopId\":75002,\"getTimes\":1,\"lookTimes\":1},{\"shopId\":75001,\"getTimes\":2,\"lookTimes\":0}]}", Server.LastPost("SendShopDatas"));
    }

    [Fact]
    public void A_failed_load_leaves_usable_counters_that_are_never_saved()
    {
        Faults.Expect("网络返回错误-->down");
        LoadShop(ScriptedServer.Error("down"));

        // The counters still come from the mall table so that the shop can be used. They are not
        // posted, since fresh zeros would replace the counts held by the server.
        Assert.Equal(4, Shop.ShopInfos.Count);
        Shop.SaveData();
        Assert.DoesNotContain(Server.Posts, p => p.Name == "SendShopDatas");
    }

    [Fact]
    public void Item_records_are_filled_from_the_table_of_their_kind()
    {
        Faults.Expect("DrugTables表没有找到 Id：1");
        Login(new NetPlayerInfo());

        var weapon = new ShopItemData(22001, ShopItemType.Weapon);
        var monster = new ShopItemData(TableManager.Instance!.GetTables<MonsterTable>()![0].Id, ShopItemType.Monster);
        // A cast accepts any number, and kind 8 matches no table. The record keeps its id and
        // leaves the texts empty instead of throwing.
        var outside = new ShopItemData(22001, (ShopItemType)8);
        var missing = new ShopItemData(1, ShopItemType.Drug);
        var empty = new ShopItemData("空", "槽");

        Assert.Equal(("22001", 80, "木剑"), (weapon.IconPath, weapon.CoinNum, weapon.ItemName));
        // Monsters have a name but no icon or price, so those two keep their empty values.
        Assert.Equal(("", 0), (monster.IconPath, monster.CoinNum));
        Assert.NotEmpty(monster.ItemName);
        Assert.Equal((22001, "", ""), (outside.Id, outside.ItemName, outside.IconPath));
        // An id missing from the table keeps the id and kind it was given, with an empty name.
        Assert.Equal((1, ShopItemType.Drug, ""), (missing.Id, missing.ShopItemType, missing.ItemName));
        Assert.Equal(("空", "槽", 0), (empty.EmptyInfo, empty.ItemName, empty.Id));
    }

    [Fact]
    public void A_shop_opening_reads_the_endless_table_only_in_the_endless_maze()
    {
        Login(new NetPlayerInfo());
        var level = TableManager.Instance!.GetTables<GameLevelTable>()!.First(l => l.ShopId != 0);
        var endless = TableManager.Instance!.GetTables<UnlimitedLevelTable>()![0];

        var normal = new GameShopPanelData(level.Id, level.ShopId);
        // The level must change between the two records: it decides which table the constructor
        // reads. Shop id 9 is taken as passed, while the talk and reward ids come from the table
        // row.
        MainSquareDataMgr.Instance.CurGameLevel = GlobConstPath.EndLessMazeId;
        var inEndless = new GameShopPanelData(endless.Id, 9);

        Assert.Equal((level.ShopId, level.NPCTalk, level.NPCReward), (normal.ShoptableId, normal.NPCTalkId, normal.NPCRewardId));
        Assert.Equal((9, endless.NPCTalk, endless.NPCReward), (inEndless.ShoptableId, inEndless.NPCTalkId, inEndless.NPCRewardId));
    }

    [Fact]
    public void A_reward_takes_the_rows_amount_for_minus_one_and_strips_quotes_from_its_icon_ends()
    {
        Faults.Expect("RewardTables表没有找到 Id：1");
        Login(new NetPlayerInfo());
        // Changes the loaded row itself, which the constructor then reads. Of the quotes in
        // "icon"x", only the first and last are removed and the inner one stays.
        TableManager.Instance!.GetTableById<RewardTable>(71054)!.Path = "\"icon\"x\"";

        var own = new RewardInfoData(71054, -1);
        var given = new RewardInfoData(71054, -4);

        Assert.Equal((71054, RewardType.Diamond, 10, "icon\"x"), (own.RewardId, own.RewardType, own.RewardNum, own.RewardIconPath));
        // Only -1 asks for the row's amount, here 10. Another negative number is kept as given,
        // and -1 with an unknown id gives 0.
        Assert.Equal(-4, given.RewardNum);
        Assert.Equal(0, new RewardInfoData(1, -1).RewardNum);
    }

    [Fact]
    public void The_save_point_runs_every_save_even_when_one_fails()
    {
        Faults.Expect("保存失败-->InvalidOperationException: down");
        LoadShop(ScriptedServer.Ok("{\"guid\":\"g-1\",\"infoDatas\":[]}"));
        Server.Replies["GetSignInfo"] = ScriptedServer.Ok("{\"guid\":\"g-1\",\"dayIndex\":1,\"todayState\":0}");
        SignInDataMgr.Instance.InitData(null);
        Server.Answer();
        var guideSaved = false;
        // Swapped in after the loads, so only the saving meets the failure.
        PlayerNet.Server = new FailingProfileServer(Server);

        SavePoint.SaveAll(() => guideSaved = true);

        // The profile post throws and the later saves still run in this order. Tasks and ranking
        // were never loaded here, so they post nothing.
        Assert.Equal(["SendShopDatas", "SendSignInfo"], Server.Posts.Select(p => p.Name));
        Assert.True(guideSaved);
        _ = JsonDocument.Parse(Server.LastPost("SendShopDatas"));
    }

    /// <summary>
    /// Throws for the profile post only and forwards the other calls, so their posts land in the
    /// list of the wrapped server.
    /// </summary>
    private sealed class FailingProfileServer(ScriptedServer inner) : IPlayerNet
    {
        public void SendPlayerMsg(string json) => throw new InvalidOperationException("down");

        public void GetShopDatas(string guid, Action<string> callback) => inner.GetShopDatas(guid, callback);

        public void SendShopDatas(string json) => inner.SendShopDatas(json);

        public void GetUserTaskDataInfos(string guid, Action<string> callback) => inner.GetUserTaskDataInfos(guid, callback);

        public void SendUserTaskDataInfos(string json) => inner.SendUserTaskDataInfos(json);

        public void GetSelfRankNetData(string guid, Action<string> callback) => inner.GetSelfRankNetData(guid, callback);

        public void SendSelfRankDataToNet(string json) => inner.SendSelfRankDataToNet(json);

        public void GetRankTodayNetData(string guid, Action<string> callback) => inner.GetRankTodayNetData(guid, callback);

        public void GetRankYesterdayNetData(string guid, Action<string> callback) => inner.GetRankYesterdayNetData(guid, callback);

        public void GetSignInfo(string guid, Action<string> callback) => inner.GetSignInfo(guid, callback);

        public void SendSignInfo(string json) => inner.SendSignInfo(json);
    }
}
