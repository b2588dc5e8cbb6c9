/*
 * Sends the client's requests to a running server and checks the replies, some as exact text and
 * some by member. A test usually logs in as a guest for a guid, posts a record under it and reads
 * it back. The server's clock is ManualTime, so times are known to the second and move only when a
 * test moves them. Profile and Rank build the posted JSON, and Without drops the members the
 * server sets itself before two records are compared.
 */
using Wire;

namespace GameServer.Tests;

/// <summary>Every operation the client speaks, against the server on loopback.</summary>
public sealed class ProtocolTests : IAsyncLifetime
{
    private ServerFixture server = null!;

    public async Task InitializeAsync() => server = await ServerFixture.StartAsync();

    public async Task DisposeAsync() => await server.DisposeAsync();

    [Fact]
    public async Task Version_answers_before_any_login_with_the_shared_version()
    {
        var reply = await server.GetAsync(ServerRoutes.Version);

        // Comparing the whole text pins the order and spelling of the members as well as their
        // values. The version is filled in from the shared constant, so raising it does not break
        // the test.
        Assert.Equal("""{"msg":"","code":200,"data":{"url":"","version":"1.0.0","packageDays":0}}""".Replace("1.0.0", WireVersion.AppVersion, StringComparison.Ordinal), reply.Text);
    }

    [Fact]
    public async Task Logins_map_each_identity_to_one_stable_account()
    {
        var guest = await server.GuestAsync("device-1");
        var again = await server.GuestAsync("device-1");
        var other = await server.GuestAsync("device-2");
        // The code holds "/", "?" and "#", which have a meaning in a URL. It reaches the server
        // whole only if it is escaped on the way.
        var weChat = await server.GetAsync(ServerRoutes.Login, "wx/code?#1");
        var weChatAgain = await server.GetAsync(ServerRoutes.Login, "wx/code?#1");

        Assert.True(AccountId.IsWellFormed(guest));
        Assert.Equal(guest, again);
        Assert.NotEqual(guest, other);
        Assert.Equal(ReplyCodes.Success, weChat.Code);
        Assert.Equal(weChat.Data.GetProperty("guid").GetString(), weChatAgain.Data.GetProperty("guid").GetString());
        // Guest and code logins are separate identities, so they must not end in the same account.
        Assert.NotEqual(guest, weChat.Data.GetProperty("guid").GetString());
    }

    [Fact]
    public async Task A_new_profile_is_a_first_login_stamped_with_the_fetch_time()
    {
        var guid = await server.GuestAsync("device-1");

        var reply = await server.GetAsync(ServerRoutes.GetPlayer, guid);

        // The text is compared from its start, which pins the order of the leading members. A
        // profile never saved has an offline time of 0, while the online time is the clock's
        // current second.
        Assert.StartsWith("""{"msg":"","code":200,"data":{"lastOfflineTime":0,"curOnlineTime":""" + server.Time.Now.ToUnixTimeSeconds() + ",\"guid\":\"" + guid + "\",\"isFirstLogin\":true,", reply.Text, StringComparison.Ordinal);
        Assert.EndsWith("\"unlockMazeIds\":[]}}", reply.Text, StringComparison.Ordinal);
    }

    [Fact]
    public async Task A_saved_profile_comes_back_whole_with_the_server_owned_members_kept_by_the_server()
    {
        var guid = await server.GuestAsync("device-1");
        var posted = Profile(guid, heroes: 1);
        // The clock stands still until the test moves it, so this is exactly the second in which
        // the server handles the post.
        var saveTime = server.Time.Now.ToUnixTimeSeconds();

        // The post claims an offline time of 5 and a first login; the checks below show that the
        // server keeps its own values for both.
        Assert.Equal(ReplyCodes.Success, (await server.PostAsync(ServerRoutes.UpdatePlayer, Forged(posted))).Code);
        // Five minutes apart, the time of the save and the time of the fetch cannot be mistaken
        // for each other.
        server.Time.Now = server.Time.Now.AddMinutes(5);
        var fetched = (await server.GetAsync(ServerRoutes.GetPlayer, guid)).Data;

        Assert.Equal(saveTime, fetched.GetProperty("lastOfflineTime").GetInt64());
        Assert.Equal(server.Time.Now.ToUnixTimeSeconds(), fetched.GetProperty("curOnlineTime").GetInt64());
        Assert.Equal(guid, fetched.GetProperty("guid").GetString());
        Assert.False(fetched.GetProperty("isFirstLogin").GetBoolean());
        // Everything else has to come back as posted, including nested heroes and quit data.
        Assert.Equal(Without(posted.Json, ServerOwned), Without(fetched.GetRawText(), ServerOwned));
    }

    [Fact]
    public async Task Times_past_2038_are_stored_read_and_answered_whole()
    {
        // Unix seconds passed the largest 32-bit signed number, 2147483647, in January 2038, so a
        // time in 2040 shows up any step that narrows them.
        server.Time.Now = new DateTimeOffset(2040, 6, 1, 8, 0, 0, TimeSpan.Zero);
        var guid = await server.GuestAsync("device-1");
        var online = (await server.GetAsync(ServerRoutes.GetPlayer, guid)).Data.GetProperty("curOnlineTime").GetInt64();
        Assert.Equal(server.Time.Now.ToUnixTimeSeconds(), online);

        // The client echoes the times it was given; a 64-bit echo is still a record.
        var echoed = Profile(guid, heroes: 1).Json.Replace("\"curOnlineTime\":0", "\"curOnlineTime\":" + online, StringComparison.Ordinal);
        Assert.Equal(ReplyCodes.Success, (await server.PostAsync(ServerRoutes.UpdatePlayer, echoed)).Code);
        var saveTime = server.Time.Now.ToUnixTimeSeconds();
        server.Time.Now = server.Time.Now.AddMinutes(5);
        var fetched = await server.GetAsync(ServerRoutes.GetPlayer, guid);

        Assert.Equal(ReplyCodes.Success, fetched.Code);
        // Guards the test itself: if the date above were moved back before 2038, the checks would
        // no longer prove anything.
        Assert.True(saveTime > int.MaxValue);
        Assert.Equal(saveTime, fetched.Data.GetProperty("lastOfflineTime").GetInt64());
        Assert.Equal(server.Time.Now.ToUnixTimeSeconds(), fetched.Data.GetProperty("curOnlineTime").GetInt64());
        // Reads another record of the same account, to show that the late times do not upset
        // requests beyond the profile's own.
        Assert.Equal(ReplyCodes.Success, (await server.GetAsync(ServerRoutes.GetShopData, guid)).Code);
    }

    [Fact]
    public async Task The_first_login_lasts_until_a_profile_with_a_hero_is_saved()
    {
        var guid = await server.GuestAsync("device-1");

        await server.PostAsync(ServerRoutes.UpdatePlayer, Profile(guid, heroes: 0).Json);
        var stillFirst = (await server.GetAsync(ServerRoutes.GetPlayer, guid)).Data.GetProperty("isFirstLogin").GetBoolean();
        await server.PostAsync(ServerRoutes.UpdatePlayer, Profile(guid, heroes: 1).Json);
        // Once a hero has been saved, neither a later profile without heroes nor a posted claim of
        // a first login brings the state back.
        await server.PostAsync(ServerRoutes.UpdatePlayer, Profile(guid, heroes: 0).Json.Replace("\"isFirstLogin\":false", "\"isFirstLogin\":true", StringComparison.Ordinal));
        var afterHero = (await server.GetAsync(ServerRoutes.GetPlayer, guid)).Data.GetProperty("isFirstLogin").GetBoolean();

        Assert.True(stillFirst);
        Assert.False(afterHero);
    }

    // Every route that stores a record, with the record's empty form (null where another test pins it) and the
    // members the server keeps itself: the save answers the bare success, and the next read returns the rest as saved.
    public static TheoryData<string, string, string?, string, string> Records => new()
    {
        { ServerRoutes.GetPlayer, ServerRoutes.UpdatePlayer, null, Profile("G", heroes: 1).Json, "lastOfflineTime curOnlineTime isFirstLogin" },
        { ServerRoutes.GetSelfRank, ServerRoutes.UpdateSelfRank, null, Rank("G", fighting: 650, headId: 10002), "showId" },
        {
            ServerRoutes.GetShopData, ServerRoutes.UpdateShopData, """{"guid":"G","infoDatas":[]}""",
            """{"guid":"G","infoDatas":[{"shopId":71001,"getTimes":1,"lookTimes":2},{"shopId":71002,"getTimes":0,"lookTimes":1}]}""", ""
        },
        { ServerRoutes.GetSignInfo, ServerRoutes.UpdateSignInfo, """{"guid":"G","dayIndex":0,"todayState":0}""", """{"guid":"G","dayIndex":3,"todayState":1}""", "" },
        {
            ServerRoutes.GetTaskData, ServerRoutes.UpdateTaskData,
            """{"guid":"G","levelTimes":0,"fullStartTimes":0,"hasFinishLevels":[],"roleUpTimes":0,"atkMax":0,"endlessFloorNum":0,"dailyTaskList":[],"achieveTaskList":[]}""",
            """{"guid":"G","levelTimes":4,"fullStartTimes":2,"hasFinishLevels":[40001,40002],"roleUpTimes":1,"atkMax":37,"endlessFloorNum":12,"dailyTaskList":[{"taskId":81001,"taskState":2,"curTaskProgress":5}],"achieveTaskList":[82001]}""", ""
        },
        { ServerRoutes.GetPassGuideIds, ServerRoutes.SetPassGuideIds, """{"guid":"G","passIds":[]}""", """{"guid":"G","passIds":[1,2,5]}""", "" },
    };

    // The host's collector fails the test on any error the server logs on the way.
    [Theory]
    [MemberData(nameof(Records))]
    public async Task Each_record_starts_empty_and_round_trips(string get, string update, string? empty, string saved, string serverOwned)
    {
        var guid = await server.GuestAsync("device-1");
        // Case data is built before an account exists, so "G" stands in for the guid. The quotes
        // are part of the match, which leaves a G inside other text alone.
        string Own(string json) => json.Replace("\"G\"", "\"" + guid + "\"", StringComparison.Ordinal);

        // Has to come before the save, as it shows what an account gets when it has stored
        // nothing.
        var before = await server.GetAsync(get, guid);
        var save = await server.PostAsync(update, Own(saved));
        var after = await server.GetAsync(get, guid);

        if (empty is not null)
        {
            Assert.Equal(Own(empty), before.Data.GetRawText());
        }

        Assert.Equal("""{"msg":"","code":200,"data":{}}""", save.Text);
        string[] kept = serverOwned.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // The guid is not among the dropped members, so it is compared as well. With no
        // server-owned members the list is empty and the whole record must match.
        Assert.Equal(Without(Own(saved), kept), Without(after.Data.GetRawText(), kept));
    }

    [Fact]
    public async Task Rankings_list_the_best_ten_and_show_only_the_callers_own_id()
    {
        var me = await server.GuestAsync("me");
        var selfBefore = (await server.GetAsync(ServerRoutes.GetSelfRank, me)).Data;
        // Twelve others score 100 to 1200 in steps of 100, two more than the list can hold even
        // before the caller joins.
        for (var i = 0; i < 12; i++)
        {
            var other = await server.GuestAsync("other-" + i);
            await server.PostAsync(ServerRoutes.UpdateSelfRank, Rank(other, fighting: 100 * (i + 1), headId: 10001));
        }

        await server.PostAsync(ServerRoutes.UpdateSelfRank, Rank(me, fighting: 650, headId: 10002));
        var mine = await server.GetAsync(ServerRoutes.GetTodayRank + "?guid=" + me);
        var anonymous = await server.GetAsync(ServerRoutes.GetTodayRank);
        var self = (await server.GetAsync(ServerRoutes.GetSelfRank, me)).Data;

        Assert.Equal(me, selfBefore.GetProperty("guid").GetString());
        // An account without a saved rank still gets a record, with a score and head of 0 and
        // isReward at 1.
        Assert.Equal((0, 1, 0), (selfBefore.GetProperty("fighting").GetInt32(), selfBefore.GetProperty("isReward").GetInt32(), selfBefore.GetProperty("headId").GetInt32()));
        var rows = mine.Data.GetProperty("topTen").EnumerateArray().ToList();
        // The caller's 650 falls between 700 and 600, at index 6. Of thirteen scores, 300, 200 and
        // 100 drop off the end.
        Assert.Equal([1200, 1100, 1000, 900, 800, 700, 650, 600, 500, 400], rows.Select(r => r.GetProperty("fighting").GetInt32()));
        // Other players' guids are blanked, which matters because a guid is what requests name an
        // account by; showId is there to show instead.
        Assert.Equal([me], rows.Select(r => r.GetProperty("guid").GetString()).Where(g => g != ""));
        Assert.Equal(self.GetProperty("showId").GetString(), rows[6].GetProperty("showId").GetString());
        Assert.Equal(10002, rows[6].GetProperty("headId").GetInt32());
        // A request without a guid has no row of its own, so every guid is blank.
        Assert.All(anonymous.Data.GetProperty("topTen").EnumerateArray(), r => Assert.Equal("", r.GetProperty("guid").GetString()));
    }

    [Fact]
    public async Task Yesterdays_list_is_empty_on_the_first_day()
    {
        await server.GuestAsync("me");

        var reply = await server.GetAsync(ServerRoutes.GetYesterdayRank);

        Assert.Equal("""{"msg":"","code":200,"data":{"yesterdayTopTen":[]}}""", reply.Text);
    }

    [Fact]
    public async Task Records_survive_a_restart_of_the_server()
    {
        var guid = await server.GuestAsync("device-1");
        await server.PostAsync(ServerRoutes.UpdateSignInfo, "{\"guid\":\"" + guid + "\",\"dayIndex\":5,\"todayState\":1}");

        await server.RestartAsync();

        // The same device reaches the same account, so the login mapping is stored on disk as well
        // as the records.
        Assert.Equal(guid, await server.GuestAsync("device-1"));
        Assert.Equal(5, (await server.GetAsync(ServerRoutes.GetSignInfo, guid)).Data.GetProperty("dayIndex").GetInt32());
    }

    /// <summary>
    /// These routes only have to answer with success; the test asks nothing of the data they
    /// return.
    /// </summary>
    [Fact]
    public async Task Requests_the_client_never_sends_are_acknowledged()
    {
        var guid = await server.GuestAsync("device-1");

        Assert.Equal(ReplyCodes.Success, (await server.GetAsync(ServerRoutes.GetSettingData, guid)).Code);
        Assert.Equal(ReplyCodes.Success, (await server.GetAsync(ServerRoutes.PlayerOnlineTime, guid)).Code);
        Assert.Equal(ReplyCodes.Success, (await server.PostAsync(ServerRoutes.UpdateSettingData, "{}")).Code);
        Assert.Equal(ReplyCodes.Success, (await server.PostAsync(ServerRoutes.PlayerUnderline, "{}")).Code);
    }

    /// <summary>
    /// Members left out when a posted profile is compared with a fetched one. Each needs a check of
    /// its own, since a wrong value here would go unnoticed.
    /// </summary>
    internal static readonly string[] ServerOwned = ["lastOfflineTime", "curOnlineTime", "guid", "isFirstLogin"];

    internal sealed record PostedProfile(string Json);

    /// <summary>
    /// The count repeats one hero in myHeros, and 0 gives an empty list. curSelectNetHero holds
    /// that hero either way, so only the list tells the two kinds of profile apart.
    /// </summary>
    internal static PostedProfile Profile(string guid, int heroes)
    {
        var hero = """{"heroId":10001,"heroLevel":3,"heroBaseSkillId":20001,"heroBaseSkill":{"skillId":20001,"skillLv":1},"skillIdList":[],"fullLevelTaskSkills":[],"heroSkillsList":[{"skillId":20011,"skillLv":2}]}""";
        var list = string.Join(",", Enumerable.Repeat(hero, heroes));
        return new PostedProfile(
            "{\"lastOfflineTime\":0,\"curOnlineTime\":0,\"guid\":\"" + guid + "\",\"isFirstLogin\":false," +
            "\"curLife\":80,\"lifeMax\":120,\"atk\":15,\"curShadow\":2,\"shadowMax\":4,\"goldNum\":350,\"diamondNum\":42," +
            "\"journeyNum\":900,\"weaponId\":0,\"myHeros\":[" + list + "],\"curSelectNetHero\":" + hero + "," +
            "\"netQuitData\":{\"quitFloorId\":40103,\"quitLife\":60,\"quitMaxLife\":100,\"quitAtk\":12,\"quitShadow\":1,\"quitGold\":90," +
            "\"quitWeaponUseTimes\":0,\"quitShopWeapons\":[3,5],\"quitShopSkills\":[20011],\"curHeroId\":10001,\"quitWeaponAtkBonus\":2}," +
            "\"unlockMazeIds\":[40001,40002]}");
    }

    // The client echoes what it was given; a forged echo must not move the server's own members.
    private static string Forged(PostedProfile profile) =>
        profile.Json.Replace("\"lastOfflineTime\":0", "\"lastOfflineTime\":5", StringComparison.Ordinal)
            .Replace("\"isFirstLogin\":false", "\"isFirstLogin\":true", StringComparison.Ordinal);

    /// <summary>
    /// The showId is a made-up value on purpose: the server sets its own, so comparisons leave this
    /// member out.
    /// </summary>
    internal static string Rank(string guid, int fighting, int headId) =>
        "{\"guid\":\"" + guid + "\",\"showId\":\"forged\",\"fighting\":" + fighting + ",\"isReward\":1,\"headId\":" + headId + "}";

    /// <summary>
    /// Both sides go through the same parser and writer, so spacing does not matter but the order
    /// of members still does. Removing a member that is absent changes nothing.
    /// </summary>
    private static string Without(string json, string[] members)
    {
        var node = System.Text.Json.Nodes.JsonNode.Parse(json)!.AsObject();
        foreach (var member in members)
        {
            node.Remove(member);
        }

        return node.ToJsonString();
    }
}
