/*
 * Puts NetManager through refused, late, garbled and failing exchanges and checks how each one
 * ends for the caller. Use swaps in a FakeTransport with a fixed address, while tests that need a
 * real connection set only an address on loopback. Calls return before their answer, so each test
 * pumps until the callback has set a local variable and only then asserts. A get reports failure
 * as an empty text through its one callback; a guest login has a separate failure callback.
 */
using Engine.Testing;
using System.Net;
using System.Net.Sockets;
using Engine.Diagnostics;
using Game.Core;
using Game.Online;
using Wire;

namespace Game.Tests.Online;

/// <summary>The client's failure paths: each ends without an exception, on the main thread.</summary>
public sealed class ClientFaultTests : OnlineTestBase
{
    /// <summary>
    /// 32 hexadecimal digits, the form of an account id that the client lets through.
    /// </summary>
    private const string Guid = "0123456789abcdef0123456789abcdef";

    [Fact]
    public void Without_a_player_code_only_the_version_request_goes_out()
    {
        var transport = FakeTransport.Replying(DataCipher.Encipher("""{"msg":"","code":200,"data":{}}""", PassPhrase));
        Use(transport);
        // Without the player code the shop, login and player calls must be held back; the version
        // request is the exception.
        GlobalGameData.PlayerCode = null;
        var answers = 0;

        NetManager.Instance!.GetShopDatas(Guid, _ => answers++);
        NetManager.Instance!.LoginGuest("{}", _ => answers++, () => answers++);
        NetManager.Instance!.SendPlayerMsg("{}");
        NetManager.Instance!.GetVersion(_ => answers++);
        // Pumps for a fixed span, since there is no event to wait for when the point is that
        // nothing more arrives.
        PumpFor(0.2);

        Assert.Equal(["http://server/version"], transport.Urls);
        // All the callbacks, the login's failure one too, raise the same counter, so 1 means the
        // held-back calls did not even report a failure.
        Assert.Equal(1, answers);
    }

    [Fact]
    public void Arguments_are_escaped_and_a_malformed_account_id_is_never_sent()
    {
        var transport = FakeTransport.Replying("");
        Use(transport);
        string? shop = null;

        // Slashes, "?", "#" and the space must arrive percent-encoded, so the whole code stays one
        // path segment.
        NetManager.Instance!.Login("a/../b?c#d e", _ => { });
        NetManager.Instance!.GetShopDatas("../../etc/passwd", text => shop = text);
        // Unlike the shop call, today's ranking still goes out with a malformed id, but without
        // the guid argument. That makes three requests from four calls.
        NetManager.Instance!.GetRankTodayNetData("not-an-id", _ => { });
        NetManager.Instance!.GetRankYesterdayNetData(Guid, _ => { });
        // Read before any pumping: the empty answer to a rejected id must come later, like a real
        // reply, and not from inside the call.
        var calledInside = shop is not null;
        PumpUntil(() => shop is not null && transport.Urls.Count == 3);

        Assert.False(calledInside);
        Assert.Equal("", shop);
        string[] expected = ["http://server/login/a%2F..%2Fb%3Fc%23d%20e", "http://server/rank/today", "http://server/rank/yesterday?guid=" + Guid];
        // Both sides are sorted, so the test does not depend on the order in which the requests
        // reach the transport.
        Assert.Equal(expected.Order(StringComparer.Ordinal), transport.Urls.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void A_login_code_that_is_no_valid_text_still_ends_in_a_reply()
    {
        Use(FakeTransport.Replying(""));
        string? reply = null;

        // A lone high surrogate has no UTF-8 form, so the code cannot be carried into an address
        // unchanged. The caller must get its answer all the same.
        NetManager.Instance!.Login("\uD800code", text => reply = text);
        PumpUntil(() => reply is not null);

        Assert.Equal("", reply);
    }

    [Fact]
    public void A_server_that_is_down_gives_a_get_the_empty_text_and_a_post_only_its_failure()
    {
        // No FakeTransport here, as the refusal has to come from a real connection attempt.
        UseAddress("http://127.0.0.1:" + ClosedPort());
        string? reply = null;
        var posted = false;
        var failed = false;
        using var log = Log.Capture();

        NetManager.Instance!.GetSignInfo(Guid, text => reply = text);
        NetManager.Instance!.LoginGuest("{\"imei\":\"x\"}", _ => posted = true, () => failed = true);
        PumpUntil(() => reply is not null && failed);

        Assert.Equal("", reply);
        // The post must not call its reply handler with an empty text as the get does; only the
        // failure handler runs.
        Assert.False(posted);
        Assert.Contains(log.Entries, e => e.Message.StartsWith(": Error: ", StringComparison.Ordinal));
        // The account id was an argument of the failed get, and must not leak into the log with
        // the error.
        Assert.DoesNotContain(log.Entries, e => e.Message.Contains(Guid, StringComparison.Ordinal));
    }

    [Fact]
    public void A_reply_that_never_comes_ends_at_the_time_out_as_a_failure()
    {
        // The system completes connections to a listening socket by itself, but nobody accepts or
        // answers them, so the requests hang until the time-out.
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        UseAddress("http://127.0.0.1:" + ((IPEndPoint)silent.LocalEndpoint).Port);
        NetManager.RequestTimeout = TimeSpan.FromMilliseconds(300);
        string? reply = null;
        var failed = false;

        NetManager.Instance!.GetVersion(text => reply = text);
        NetManager.Instance!.LoginGuest("{}", _ => { }, () => failed = true);
        PumpUntil(() => reply is not null && failed);

        Assert.Equal("", reply);
        // Requests that timed out must leave the count too, because other tests wait for InFlight
        // to reach 0.
        Assert.Equal(0, NetManager.Instance!.InFlight);
    }

    [Fact]
    public void A_transport_that_never_finishes_still_ends_at_the_time_out()
    {
        // The task never completes and ignores its cancellation token, so the time-out has to work
        // without the transport's help.
        Use(new FakeTransport((_, _) => new TaskCompletionSource<NetResponse>().Task));
        NetManager.RequestTimeout = TimeSpan.FromMilliseconds(200);
        string? reply = null;

        NetManager.Instance!.GetShopDatas(Guid, text => reply = text);
        PumpUntil(() => reply is not null);

        Assert.Equal("", reply);
    }

    [Fact]
    public void A_slow_reply_within_the_time_out_is_delivered()
    {
        var envelope = DataCipher.Encipher("""{"msg":"","code":200,"data":{"guid":"0123456789abcdef0123456789abcdef"}}""", PassPhrase);
        Use(new FakeTransport(async (_, token) =>
        {
            // The delay observes the token: a time-out below 400 ms would cancel it and no
            // envelope would come back.
            await Task.Delay(400, token);
            return new NetResponse(false, 200, envelope, "");
        }));
        // Far above the delay, so that a slow machine does not turn this into a time-out.
        NetManager.RequestTimeout = TimeSpan.FromSeconds(30);
        string? reply = null;

        NetManager.Instance!.Login("code", text => reply = text);
        PumpUntil(() => reply is not null);

        Assert.Equal(Guid, NetHelper.GetObject<LoginData>(reply)!.guid);
    }

    // A body with a pass phrase is enciphered by the test: the cipher's padding is random, the case stays fixed.
    public static TheoryData<string, string?, int, bool> Replies => new()
    {
        { "garbage", null, 200, false },
        { "", null, 200, false },
        { "not json", PassPhrase, 200, true },
        { """{"msg":"wrong","code":200}""", "another-phrase!!", 200, false },
        { "<html>502 Bad Gateway</html>", null, 502, false },
    };

    [Theory]
    [MemberData(nameof(Replies))]
    public void A_garbage_or_error_reply_reaches_a_get_as_text_that_yields_no_record(string body, string? passPhrase, int status, bool deciphers)
    {
        // A null pass phrase sends the body raw. "not json" goes out under the right phrase, and
        // the "wrong" envelope under another one that the client cannot read.
        body = passPhrase is null ? body : DataCipher.Encipher(body, passPhrase);
        Use(FakeTransport.Replying(body, status));
        string? reply = null;

        NetManager.Instance!.GetPlayerInfo(Guid, text => reply = text);
        PumpUntil(() => reply is not null);

        // Only "not json" deciphers, so it alone reaches the callback as a non-empty text. The
        // other cases arrive as an empty text, and none of them may yield a record.
        Assert.Equal(deciphers, reply!.Length > 0);
        Assert.Null(NetHelper.GetObject<LoginData>(reply));
    }

    [Fact]
    public void A_post_answered_with_a_failure_status_calls_back_nothing()
    {
        // The envelope itself is valid and says code 200, so only the HTTP status of 500 can make
        // this a failure.
        Use(FakeTransport.Replying(DataCipher.Encipher("""{"msg":"","code":200,"data":{}}""", PassPhrase), status: 500));
        var answered = false;
        var failed = false;

        NetManager.Instance!.LoginGuest("{}", _ => answered = true, () => failed = true);
        PumpUntil(() => failed);

        Assert.False(answered);
    }

    [Fact]
    public void A_failing_callback_is_logged_and_the_other_handlers_still_run()
    {
        // Announces the error that this test provokes on purpose; the text has to match the logged
        // prefix, exception type and message.
        Faults.Expect("action通知异常-->System.InvalidOperationException: boom");
        Use(FakeTransport.Replying(""));
        var second = false;
        using var log = Log.Capture();
        // Invoking a combined delegate as a whole stops at the first exception. The second handler
        // runs only if the client calls the handlers one by one.
        Action<string> handlers = _ => throw new InvalidOperationException("boom");
        handlers += _ => second = true;

        NetManager.Instance!.GetVersion(handlers);
        PumpUntil(() => second);

        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Message.StartsWith("action通知异常-->", StringComparison.Ordinal));
    }

    private void Use(FakeTransport transport)
    {
        // The transport is static, so it serves every later request until it is replaced. The host
        // name is never resolved; it only gives the recorded addresses a known start.
        NetManager.Transport = transport;
        UseAddress("http://server");
    }

    private static int ClosedPort()
    {
        // Port 0 lets the system pick a free port. The number is read before the listener is
        // closed on return, after which a connection to it is refused.
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }
}
