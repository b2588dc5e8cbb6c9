/*
 * Plays the client's calls against a server started afresh for each test. Most tests log in as a
 * guest first, because the account id from GuestLogin goes into the saves and fetches that follow.
 * The Send calls give no callback, so a test pumps until InFlight is 0 before it reads the record
 * back. Gets go through Await, which turns the callback into a returned text, and
 * NetHelper.GetObject unpacks that text.
 */
using Engine.Testing;
using System.Text.Json.Nodes;
using Game.Core;
using Game.Online;
using Wire;

namespace Game.Tests.Online;

/// <summary>Every operation of the client against the local server on loopback.</summary>
public sealed class ClientProtocolTests : OnlineTestBase
{
    /// <summary>
    /// Filled by InitializeAsync, which xUnit awaits on the new instance before it runs the test.
    /// </summary>
    private NetManager net = null!;

    public override async Task InitializeAsync()
    {
        await StartServerAsync();
        net = NetManager.Instance!;
    }

    [Fact]
    public void The_version_answers_before_any_login_with_the_version_the_build_expects()
    {
        // Without a player code the client holds back other calls, so an answer here shows that
        // the version needs no login.
        GlobalGameData.PlayerCode = null;

        var version = NetHelper.GetObject<VersionData>(Await(net.GetVersion));

        Assert.Equal(WireVersion.AppVersion, version!.version);
    }

    [Fact]
    public void Both_logins_give_stable_account_ids_and_an_awkward_code_stays_one_argument()
    {
        var guest = GuestLogin("device-1");
        // Unescaped, the slashes and dots would lead to another route, "?" would start a query and
        // "#" a fragment. The same awkward code must also give the same account twice.
        var weChat = NetHelper.GetObject<LoginData>(Await(cb => net.Login("wx/../player/get/?x=1#y", cb)));
        var weChatAgain = NetHelper.GetObject<LoginData>(Await(cb => net.Login("wx/../player/get/?x=1#y", cb)));

        Assert.True(AccountId.IsWellFormed(guest));
        Assert.Equal(guest, GuestLogin("device-1"));
        Assert.True(AccountId.IsWellFormed(weChat!.guid));
        Assert.Equal(weChat.guid, weChatAgain!.guid);
        Assert.NotEqual(guest, weChat.guid);
    }

    [Fact]
    public void Every_record_saved_comes_back_from_its_fetch()
    {
        var guid = GuestLogin("device-1");
        var hero = """{"heroId":10001,"heroLevel":2,"heroBaseSkillId":20001,"heroBaseSkill":{"skillId":20001,"skillLv":1},"skillIdList":[],"fullLevelTaskSkills":[],"heroSkillsList":[]}""";
        // Each row pairs a save with the fetch that reads it back, and a body in which "G" holds
        // the place of the account id. A new kind of record is covered by adding a row.
        var records = new (Action<string> Send, Action<string, Action<string>> Fetch, string Json)[]
        {
            (net.SendPlayerMsg, net.GetPlayerInfo, "{\"lastOfflineTime\":0,\"curOnlineTime\":0,\"guid\":\"G\",\"isFirstLogin\":true,\"curLife\":9,\"lifeMax\":10,\"atk\":3,\"curShadow\":1,\"shadowMax\":2,\"goldNum\":5,\"diamondNum\":7,\"journeyNum\":11,\"weaponId\":0,\"myHeros\":[" + hero + "],\"curSelectNetHero\":" + hero + ",\"netQuitData\":{\"quitFloorId\":0,\"quitLife\":0,\"quitMaxLife\":0,\"quitAtk\":0,\"quitShadow\":0,\"quitGold\":0,\"quitWeaponUseTimes\":0,\"quitShopWeapons\":[],\"quitShopSkills\":[],\"curHeroId\":0,\"quitWeaponAtkBonus\":0},\"unlockMazeIds\":[40001]}"),
            (net.SendShopDatas, net.GetShopDatas, """{"guid":"G","infoDatas":[{"shopId":71001,"getTimes":1,"lookTimes":2}]}"""),
            (net.SendSignInfo, net.GetSignInfo, """{"guid":"G","dayIndex":4,"todayState":1}"""),
            (net.SendUserTaskDataInfos, net.GetUserTaskDataInfos, """{"guid":"G","levelTimes":1,"fullStartTimes":0,"hasFinishLevels":[40001],"roleUpTimes":0,"atkMax":9,"endlessFloorNum":0,"dailyTaskList":[{"taskId":81001,"taskState":1,"curTaskProgress":3}],"achieveTaskList":[]}"""),
            (net.SendUserPassGuidesId, net.GetUserPassGuidesId, """{"guid":"G","passIds":[1,2,3]}"""),
            (net.SendSelfRankDataToNet, net.GetSelfRankNetData, """{"guid":"G","showId":"","fighting":321,"isReward":1,"headId":10001}"""),
        };

        foreach (var (send, fetch, template) in records)
        {
            // The quotes are part of the search text, so only the value "G" is replaced and names
            // such as "goldNum" stay whole.
            var json = template.Replace("\"G\"", "\"" + guid + "\"", StringComparison.Ordinal);
            send(json);
            // The save must have finished before the fetch goes out, or the fetch could overtake
            // it and return the old record.
            PumpUntil(() => net.InFlight == 0);

            var fetched = NetHelper.GetObject<JsonObject>(Await(cb => fetch(guid, cb)))!;

            var expected = JsonNode.Parse(json)!.AsObject();
            // The server sets these fields itself, so they are taken out of both sides. Remove
            // does nothing where a record lacks the field.
            foreach (var serverOwned in new[] { "curOnlineTime", "lastOfflineTime", "isFirstLogin", "showId" })
            {
                expected.Remove(serverOwned);
                fetched.Remove(serverOwned);
            }

            // Compared as text, so the order of the properties counts as well as their values: a
            // record that came back reordered would fail.
            Assert.Equal(expected.ToJsonString(), fetched.ToJsonString());
        }
    }

    [Fact]
    public void Saves_the_server_refuses_leave_its_records_untouched()
    {
        Faults.Expect("服务器拒绝保存 /sign/save");
        var guid = GuestLogin("device-1");
        var saved = "{\"guid\":\"" + guid + "\",\"dayIndex\":4,\"todayState\":1}";
        // Stores a good record first; it is what the refused saves below could damage.
        net.SendSignInfo(saved);
        PumpUntil(() => net.InFlight == 0);

        // Four ways to be refused: a field of the wrong type, an account id that is not the
        // caller's, an array in place of an object, and text that is no JSON.
        net.SendSignInfo("{\"guid\":\"" + guid + "\",\"dayIndex\":\"seven\",\"todayState\":0}");
        net.SendSignInfo("{\"guid\":\"ffffffffffffffffffffffffffffffff\",\"dayIndex\":0,\"todayState\":0}");
        net.SendSignInfo("[]");
        net.SendSignInfo("not json at all");

        // Each refusal is logged once its record is kept aside, on the journal's writer, after the reply.
        PumpUntil(() => net.InFlight == 0 && net.Journal is not { Busy: true });
        var fetched = NetHelper.GetObject<JsonObject>(Await(cb => net.GetSignInfo(guid, cb)))!;

        // dayIndex is still 4 and todayState still 1, so no refused save was applied, not even in
        // part.
        Assert.Equal(saved, fetched.ToJsonString());
    }

    [Fact]
    public void The_ranking_lists_come_with_the_callers_own_row_marked()
    {
        var guid = GuestLogin("device-1");
        // The second account sends no score but takes a row all the same, which gives the list a
        // row that is not the caller's.
        GuestLogin("device-2");
        net.SendSelfRankDataToNet("{\"guid\":\"" + guid + "\",\"showId\":\"\",\"fighting\":50,\"isReward\":1,\"headId\":0}");
        PumpUntil(() => net.InFlight == 0);

        var today = NetHelper.GetObject<JsonObject>(Await(cb => net.GetRankTodayNetData(guid, cb)))!["topTen"]!.AsArray();
        var yesterday = NetHelper.GetObject<JsonObject>(Await(cb => net.GetRankYesterdayNetData(guid, cb)))!;

        // The caller's row comes first with its 50 points and keeps its id; the other row's id is
        // blanked, so players do not learn each other's ids.
        Assert.Equal([guid, ""], today.Select(r => (string)r!["guid"]!));
        Assert.Equal(50, (int)today[0]!["fighting"]!);
        // The server is new, so there is no earlier day to rank.
        Assert.Empty(yesterday["yesterdayTopTen"]!.AsArray());
    }

    [Fact]
    public void The_requests_nothing_sends_are_still_answered()
    {
        GuestLogin("device-1");

        // "x" is no well-formed account id, and these two calls are answered even so.
        Assert.NotNull(NetHelper.GetObject<JsonObject>(Await(cb => net.GetSettingDatas("x", cb))));
        Assert.NotNull(NetHelper.GetObject<JsonObject>(Await(cb => net.GetPlayerOnlineTime("x", cb))));
    }

    [Fact]
    public void A_reply_comes_back_on_the_main_thread_after_the_call_has_returned()
    {
        var mainThread = Environment.CurrentManagedThreadId;
        int? replyThread = null;

        net.GetVersion(_ => replyThread = Environment.CurrentManagedThreadId);
        // Taken before the pump: a callback run inside GetVersion would already have set the
        // thread id.
        var calledInside = replyThread is not null;
        PumpUntil(() => replyThread is not null);

        Assert.False(calledInside);
        Assert.Equal(mainThread, replyThread);
    }

    private string GuestLogin(string deviceId)
    {
        string? reply = null;
        // No failure handler is passed, so a failed login leaves reply null and the wait below
        // unmet.
        net.LoginGuest(NetJson.Write(new LoginGuestData { imei = deviceId }), text => reply = text);
        PumpUntil(() => reply is not null);
        return NetHelper.GetObject<LoginData>(reply)!.guid;
    }
}
