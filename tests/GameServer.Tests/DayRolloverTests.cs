/*
 * Checks what the game server resets when its day changes and that this happens once per day.
 * Nothing runs at midnight itself: a test moves the server's clock, and the next request applies
 * the new day before it is answered. Players and their records are set up through the normal
 * routes, then read back through replies or straight from the database. A test gets a server of
 * its own, started before it and disposed after it.
 */
using Wire;

namespace GameServer.Tests;

/// <summary>The resets of a new day, applied by the first request after midnight.</summary>
public sealed class DayRolloverTests : IAsyncLifetime
{
    /// <summary>
    /// Filled by InitializeAsync, which xUnit awaits before the test body, so test code can use it
    /// without a null check.
    /// </summary>
    private ServerFixture server = null!;

    public async Task InitializeAsync() => server = await ServerFixture.StartAsync();

    public async Task DisposeAsync() => await server.DisposeAsync();

    [Fact]
    public async Task Midnight_resets_the_daily_records_and_freezes_yesterdays_list()
    {
        var leader = await server.GuestAsync("leader");
        var late = await server.GuestAsync("late");
        await server.PostAsync(ServerRoutes.UpdateShopData, "{\"guid\":\"" + leader + "\",\"infoDatas\":[{\"shopId\":71001,\"getTimes\":2,\"lookTimes\":1}]}");
        await server.PostAsync(ServerRoutes.UpdateSignInfo, "{\"guid\":\"" + leader + "\",\"dayIndex\":7,\"todayState\":1}");
        await server.PostAsync(ServerRoutes.UpdateSignInfo, "{\"guid\":\"" + late + "\",\"dayIndex\":6,\"todayState\":1}");
        await server.PostAsync(ServerRoutes.UpdateTaskData, "{\"guid\":\"" + leader + "\",\"levelTimes\":3,\"dailyTaskList\":[{\"taskId\":81001,\"taskState\":3,\"curTaskProgress\":5}],\"achieveTaskList\":[82001]}");
        await server.PostAsync(ServerRoutes.UpdateSelfRank, ProtocolTests.Rank(leader, 500, 10001));
        // Read before the clock moves, to prove the counts were really saved; a zero afterwards
        // would otherwise mean nothing.
        var beforeMidnight = await server.GetAsync(ServerRoutes.GetShopData, leader);

        server.Time.Now = new DateTimeOffset(2026, 12, 31, 0, 0, 1, TimeSpan.Zero);
        var shop = (await server.GetAsync(ServerRoutes.GetShopData, leader)).Data.GetRawText();
        var leaderSign = (await server.GetAsync(ServerRoutes.GetSignInfo, leader)).Data;
        var lateSign = (await server.GetAsync(ServerRoutes.GetSignInfo, late)).Data;
        var task = (await server.GetAsync(ServerRoutes.GetTaskData, leader)).Data;
        var yesterday = (await server.GetAsync(ServerRoutes.GetYesterdayRank + "?guid=" + leader)).Data.GetProperty("yesterdayTopTen").EnumerateArray().ToList();
        var leaderRank = (await server.GetAsync(ServerRoutes.GetSelfRank, leader)).Data;

        Assert.Contains("\"getTimes\":2", beforeMidnight.Text, StringComparison.Ordinal);
        Assert.Equal("{\"guid\":\"" + leader + "\",\"infoDatas\":[{\"shopId\":71001,\"getTimes\":0,\"lookTimes\":0}]}", shop);
        // The leader had reached day 7, so the sign-in cycle starts again at 0. The other player,
        // at day 6, keeps the index and loses just the mark for today.
        Assert.Equal((0, 0), (leaderSign.GetProperty("dayIndex").GetInt32(), leaderSign.GetProperty("todayState").GetInt32()));
        Assert.Equal((6, 0), (lateSign.GetProperty("dayIndex").GetInt32(), lateSign.GetProperty("todayState").GetInt32()));
        // Daily tasks are emptied, while finished achievements and the level count carry over.
        Assert.Equal("[]", task.GetProperty("dailyTaskList").GetRawText());
        Assert.Equal("[82001]", task.GetProperty("achieveTaskList").GetRawText());
        Assert.Equal(3, task.GetProperty("levelTimes").GetInt32());
        // The frozen list has two rows: the leader with 500, then one with fighting 0 and an empty
        // guid. The second player never posted a rank.
        Assert.Equal([500, 0], yesterday.Select(r => r.GetProperty("fighting").GetInt32()));
        Assert.Equal([leader, ""], yesterday.Select(r => r.GetProperty("guid").GetString()));
        Assert.Equal(0, leaderRank.GetProperty("isReward").GetInt32());
        // The player's own score survives the change of day; the reward flag is what goes back to
        // 0.
        Assert.Equal(500, leaderRank.GetProperty("fighting").GetInt32());
    }

    [Fact]
    public async Task A_claimed_reward_stays_claimed_until_the_next_day_and_the_day_is_applied_once()
    {
        var guid = await server.GuestAsync("player");
        server.Time.Now = server.Time.Now.AddDays(1);
        // This read applies the new day, so the claim and the shop count posted next belong to it
        // and must last until the following one.
        await server.GetAsync(ServerRoutes.GetSelfRank, guid);
        await server.PostAsync(ServerRoutes.UpdateSelfRank, "{\"guid\":\"" + guid + "\",\"showId\":\"\",\"fighting\":10,\"isReward\":1,\"headId\":0}");
        await server.PostAsync(ServerRoutes.UpdateShopData, "{\"guid\":\"" + guid + "\",\"infoDatas\":[{\"shopId\":71001,\"getTimes\":1,\"lookTimes\":0}]}");

        server.Time.Now = server.Time.Now.AddHours(3);
        // The restart drops whatever the server held in memory. The reward and shop count survive
        // only if the day already applied was stored, since otherwise the next read would reset
        // them again.
        await server.RestartAsync();
        var sameDay = (await server.GetAsync(ServerRoutes.GetSelfRank, guid)).Data.GetProperty("isReward").GetInt32();
        var shop = (await server.GetAsync(ServerRoutes.GetShopData, guid)).Data.GetRawText();
        server.Time.Now = server.Time.Now.AddDays(1);
        var nextDay = (await server.GetAsync(ServerRoutes.GetSelfRank, guid)).Data.GetProperty("isReward").GetInt32();

        Assert.Equal(1, sameDay);
        Assert.Contains("\"getTimes\":1", shop, StringComparison.Ordinal);
        Assert.Equal(0, nextDay);
    }

    [Fact]
    public async Task A_clock_set_back_does_not_roll_the_day_again()
    {
        var guid = await server.GuestAsync("player");
        server.Time.Now = server.Time.Now.AddDays(1);
        await server.GetAsync(ServerRoutes.GetSignInfo, guid);
        await server.PostAsync(ServerRoutes.UpdateSignInfo, "{\"guid\":\"" + guid + "\",\"dayIndex\":3,\"todayState\":1}");

        server.Time.Now = server.Time.Now.AddDays(-1);
        // A request under the earlier date must not store that date as the current day. If it did,
        // moving forward again would look like a new day and clear todayState.
        await server.GetAsync(ServerRoutes.GetSignInfo, guid);
        server.Time.Now = server.Time.Now.AddDays(1);
        var sign = (await server.GetAsync(ServerRoutes.GetSignInfo, guid)).Data;

        Assert.Equal(1, sign.GetProperty("todayState").GetInt32());
    }

    /// <summary>
    /// These labels are matched by the switch in the test below. One added here without an arm
    /// there would silently run the shop read.
    /// </summary>
    public static TheoryData<string> FirstRequests => ["guest login", "today's ranking", "yesterday's ranking", "posted save", "record read"];

    [Theory]
    [MemberData(nameof(FirstRequests))]
    public async Task Any_first_request_of_a_new_day_applies_the_day_before_it_answers(string first)
    {
        var guid = await server.GuestAsync("leader");
        await server.PostAsync(ServerRoutes.UpdateSignInfo, "{\"guid\":\"" + guid + "\",\"dayIndex\":3,\"todayState\":1}");
        await server.PostAsync(ServerRoutes.UpdateSelfRank, ProtocolTests.Rank(guid, 500, 10001));

        server.Time.Now = new DateTimeOffset(2026, 12, 31, 0, 0, 1, TimeSpan.Zero);
        // Exactly one request is sent after midnight before the checks, so each case shows that
        // its own route applies the day.
        var reply = first switch
        {
            "guest login" => await server.PostAsync(ServerRoutes.LoginGuest, "{\"imei\":\"newcomer\"}"),
            "today's ranking" => await server.GetAsync(ServerRoutes.GetTodayRank),
            "yesterday's ranking" => await server.GetAsync(ServerRoutes.GetYesterdayRank),
            "posted save" => await server.PostAsync(ServerRoutes.UpdateSelfRank, ProtocolTests.Rank(guid, 600, 10001)),
            _ => await server.GetAsync(ServerRoutes.GetShopData, guid),
        };

        Assert.Equal(ReplyCodes.Success, reply.Code);
        // The state is read from the database because another request could itself apply the day
        // and hide a route that failed to.
        Assert.Equal("2026-12-31", server.Sql("SELECT value FROM meta WHERE key = 'day'"));
        Assert.Contains("\"todayState\":0", (string)server.Sql("SELECT json FROM records WHERE kind = 'sign'")!, StringComparison.Ordinal);
        // The posted save sends 600 in the new day, yet yesterday's first place must hold 500: the
        // list is frozen before the save is written.
        Assert.Equal(500L, server.Sql("SELECT fighting FROM yesterday WHERE position = 1"));
    }

    [Fact]
    public async Task A_stored_record_that_no_longer_reads_does_not_stop_the_new_day()
    {
        var broken = await server.GuestAsync("broken");
        var other = await server.GuestAsync("other");
        await server.PostAsync(ServerRoutes.UpdateSignInfo, "{\"guid\":\"" + broken + "\",\"dayIndex\":2,\"todayState\":1}");
        await server.PostAsync(ServerRoutes.UpdateSignInfo, "{\"guid\":\"" + other + "\",\"dayIndex\":4,\"todayState\":1}");
        // Cuts the stored JSON off in the middle, so reading this record fails when the reset goes
        // through the saved sign-in data.
        server.Sql("UPDATE records SET json = '{\"dayIndex\":' WHERE kind = 'sign' AND guid = '" + broken + "'");

        server.Time.Now = server.Time.Now.AddDays(1);
        var sign = await server.GetAsync(ServerRoutes.GetSignInfo, other);
        var login = await server.PostAsync(ServerRoutes.LoginGuest, "{\"imei\":\"newcomer\"}");

        // The healthy record is still reset: day index 4 is kept and todayState goes from 1 to 0.
        Assert.Equal((ReplyCodes.Success, 4, 0), (sign.Code, sign.Data.GetProperty("dayIndex").GetInt32(), sign.Data.GetProperty("todayState").GetInt32()));
        Assert.Equal(ReplyCodes.Success, login.Code);
        // The damaged record is neither repaired nor replaced by a default; its owner gets an
        // error reply while others are served.
        Assert.Equal(ReplyCodes.Error, (await server.GetAsync(ServerRoutes.GetSignInfo, broken)).Code);
    }
}
