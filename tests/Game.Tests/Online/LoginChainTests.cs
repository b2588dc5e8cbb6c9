/*
 * Runs the version check and the login chain through NetManager, pumping until a callback changes
 * a captured local. The answers come from a bundled server, from a scripted transport, or from a
 * port where nothing replies. A test chooses the address, the transport or LocalServer.Starter,
 * and sets LoadMgr.Data for the login tests, before it sends a request. LoadMgr then logs in,
 * reads the profile and starts five loading steps on its ILoginData. ServerLoginData sends real
 * requests for those steps, while HeldLoginData only keeps their callbacks for the test to call.
 */
using Engine.Testing;
using System.Net;
using System.Net.Sockets;
using System.Text.Json.Nodes;
using Engine.Diagnostics;
using Game.Core;
using Game.Online;
using GameServer.Hosting;
using Wire;

namespace Game.Tests.Online;

/// <summary>The version check and the login chain, against the bundled server and against failures.</summary>
public sealed class LoginChainTests : OnlineTestBase
{
    [Fact]
    public void A_fresh_profile_starts_its_own_server_before_the_first_request_and_logs_in_as_a_guest()
    {
        // The bundled default address never reaches whatever listens on that port: it dials the profile's socket.
        UseAddress(DefaultServer.BaseUrl);
        using var profile = new PrivateServer(DataDirectory, new ServerOptions { PassPhrase = PassPhrase, ConsoleLog = false });
        // Only the delegate is stored here. The first request has to call it and wait for the
        // server, which the checks on attempts, log and Running confirm.
        LocalServer.Starter = profile.EnsureAsync;
        using var log = Log.Capture();
        string? version = null;
        var check = new VersionCheck(text => version = text, () => Assert.Fail("unreachable"));
        check.Start();
        PumpUntil(() => version is not null);

        Assert.Equal(1, check.Attempts);
        Assert.False(log.ContainsFragment(": Error: "), "no refused connection is logged");
        Assert.NotNull(profile.Running);

        var data = new ServerLoginData();
        LoadMgr.Data = data;
        // A counter instead of a flag, so that a second call of the callback would show; the short
        // pump after the wait gives it time to arrive.
        var done = 0;
        LoadMgr.Instance!.LoginGuest(() => done++);
        PumpUntil(() => done > 0);
        PumpFor(0.1);

        Assert.Equal(WireVersion.AppVersion, NetHelper.GetObject<VersionData>(version)!.version);
        Assert.Equal(1, done);
        Assert.True(GlobalGameData.LoginInit);
        Assert.True(data.FirstLogin);
        // Started follows the order in which LoadMgr calls the steps, so it is compared in order.
        // Answered follows the replies, so only its count is checked.
        Assert.Equal(["shop", "rank", "sign", "task", "guide"], data.Started);
        Assert.Equal(5, data.Answered.Count);
        Assert.True(File.Exists(Path.Combine(DataDirectory, "game.db")));
    }

    [Fact]
    public void A_bundled_server_that_cannot_start_fails_the_request_and_says_why()
    {
        Faults.Expect("本地服务器无法启动：IOException: the database cannot be opened");
        UseAddress(DefaultServer.BaseUrl);
        // The message has two lines, and only the exception's type name and the first line may
        // reach Failure and the log: "more" is dropped.
        LocalServer.Starter = () => Task.FromException<string>(new IOException("the database cannot be opened\nmore"));
        using var log = Log.Capture();
        string? text = null;

        NetManager.Instance!.GetVersion(t => text = t);
        PumpUntil(() => text is not null);

        // A failed request still calls back, with an empty string and not null, which is what lets
        // the wait above end.
        Assert.Equal("", text);
        Assert.Equal("IOException: the database cannot be opened", LocalServer.Failure);
        Assert.True(log.Contains("本地服务器无法启动：IOException: the database cannot be opened"));
    }

    [Fact]
    public void The_steps_may_answer_in_any_order_and_the_caller_hears_once()
    {
        // Every request gets this same reply. Its guid matters, because the profile request must
        // carry it at the end of its address.
        var transport = FakeTransport.Replying(DataCipher.Encipher("""{"msg":"","code":200,"data":{"guid":"0123456789abcdef0123456789abcdef"}}""", PassPhrase));
        NetManager.Transport = transport;
        UseAddress("http://server");
        var data = new HeldLoginData();
        LoadMgr.Data = data;
        var done = 0;

        LoadMgr.Instance!.Login(() => done++);
        PumpUntil(() => data.Held.Count == 5);
        // Held keeps the callbacks in the order the steps were started. Answering 3, 0, 4 and 2
        // leaves only index 1 open, so the caller must not have heard yet.
        foreach (var index in new[] { 3, 0, 4, 2 })
        {
            data.Held[index]();
        }

        var beforeLast = done;
        data.Held[1]();
        // Calling a step's callback twice must not finish the chain twice: done goes from 0 to 1
        // and stays there.
        data.Held[1]();

        Assert.Equal(0, beforeLast);
        Assert.Equal(1, done);
        // The held steps send no requests, so the profile read is the last address in the list.
        Assert.Equal("http://server/player/get/0123456789abcdef0123456789abcdef", transport.Urls[^1]);
    }

    [Fact]
    public async Task A_refused_login_stops_the_chain_and_says_so()
    {
        Faults.Expect("网络返回错误-->bad login");
        await StartServerAsync();
        // The bundled server turns down a code of 300 characters, so the refusal comes from a real
        // reply and not a scripted one.
        GlobalGameData.PlayerCode = new string('x', 300);
        LoadMgr.Data = new ServerLoginData();
        var failed = false;
        var done = false;
        using var log = Log.Capture();
        LoadMgr.Instance!.OnFailed += () => failed = true;

        LoadMgr.Instance!.LoginGuest(() => done = true);
        PumpUntil(() => failed);

        Assert.False(done);
        Assert.False(GlobalGameData.LoginInit);
        Assert.True(log.Contains("网络返回错误-->bad login"));
    }

    [Fact]
    public void A_guest_login_that_gets_no_reply_says_so()
    {
        UseAddress("http://127.0.0.1:" + FreePort());
        LoadMgr.Data = new ServerLoginData();
        var failed = false;
        LoadMgr.Instance!.OnFailed += () => failed = true;

        LoadMgr.Instance!.LoginGuest(() => { });
        PumpUntil(() => failed);

        Assert.False(GlobalGameData.LoginInit);
    }

    [Fact]
    public void Without_a_server_the_version_check_asks_the_same_address_a_bounded_number_of_times()
    {
        var transport = new FakeTransport((_, _) => Task.FromResult(NetResponse.Failed("refused")));
        NetManager.Transport = transport;
        UseAddress("https://game.example");
        GlobalGameData.PlayerCode = null;
        var unreachable = false;

        // An answer would fail the test at once; only the unreachable callback may end the wait.
        new VersionCheck(_ => Assert.Fail("answered"), () => unreachable = true).Start();
        PumpUntil(() => unreachable);
        // Leaves time for a surplus attempt to show up before the list is compared, which checks
        // count and address together.
        PumpFor(0.2);

        Assert.Equal(Enumerable.Repeat("https://game.example/version", VersionCheck.MaxAttempts), transport.Urls);
    }

    /// <summary>Loads through the real requests, the way the data managers will.</summary>
    private sealed class ServerLoginData : ILoginData
    {
        /// <summary>
        /// Filled by InitProfile and put into every step's request, so the profile has to be read
        /// before a step starts.
        /// </summary>
        private string guid = "";

        public bool FirstLogin { get; private set; }

        public List<string> Started { get; } = [];

        public List<string> Answered { get; } = [];

        public bool InitProfile(string playerReply)
        {
            var profile = NetHelper.GetObject<JsonObject>(playerReply);
            if (profile is null)
            {
                return false;
            }

            guid = (string)profile["guid"]!;
            FirstLogin = (bool)profile["isFirstLogin"]!;
            return true;
        }

        public void InitShop(Action done) => Step("shop", done, cb => NetManager.Instance!.GetShopDatas(guid, cb));

        /// <summary>
        /// Two requests in a row: the reply with the player's own rank is ignored, and only the
        /// reply for yesterday's rank completes the step.
        /// </summary>
        public void InitYesterdayRank(Action done) =>
            Step("rank", done, cb => NetManager.Instance!.GetSelfRankNetData(guid, _ => NetManager.Instance!.GetRankYesterdayNetData(guid, cb)));

        public void InitSignIn(Action done) => Step("sign", done, cb => NetManager.Instance!.GetSignInfo(guid, cb));

        public void InitTask(Action done) => Step("task", done, cb => NetManager.Instance!.GetUserTaskDataInfos(guid, cb));

        public void InitGuide(Action done) => Step("guide", done, cb => NetManager.Instance!.GetUserPassGuidesId(guid, cb));

        /// <summary>
        /// Notes the name before sending, then reports done when the reply arrives. done comes
        /// ahead of the body check, so the chain moves on even if the assert then fails; a name
        /// reaches Answered only when its reply parsed as a JSON object.
        /// </summary>
        private void Step(string name, Action done, Action<Action<string>> request)
        {
            Started.Add(name);
            request(text =>
            {
                done();
                Assert.NotNull(NetHelper.GetObject<JsonObject>(text));
                Answered.Add(name);
            });
        }
    }

    /// <summary>Holds each step's callback so the test answers them in its own order.</summary>
    private sealed class HeldLoginData : ILoginData
    {
        public List<Action> Held { get; } = [];

        /// <summary>
        /// Accepts any reply unread, so the chain reaches the five steps whatever the transport
        /// sends.
        /// </summary>
        public bool InitProfile(string playerReply) => true;

        public void InitShop(Action done) => Held.Add(done);

        public void InitYesterdayRank(Action done) => Held.Add(done);

        public void InitSignIn(Action done) => Held.Add(done);

        public void InitTask(Action done) => Held.Add(done);

        public void InitGuide(Action done) => Held.Add(done);
    }
}
