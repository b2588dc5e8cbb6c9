/*
 * Sends the server bad ids, bad bodies, bad paths and bad listen addresses, and checks that each
 * is refused without touching what is stored. xUnit creates the class anew for each test case and
 * awaits InitializeAsync first, so each case has its own started server. BadIds and GarbageBodies
 * feed the two data-driven tests. Protocol refusals come back as HTTP 200 with an error code
 * inside the reply, while an unknown path is a real 404.
 */
using System.Net;
using System.Text;
using Wire;

namespace GameServer.Tests;

/// <summary>What the server does with ids it did not issue and bodies that are not records.</summary>
public sealed class FaultTests : IAsyncLifetime
{
    /// <summary>
    /// Null only until InitializeAsync has run, which xUnit awaits before the test body.
    /// </summary>
    private ServerFixture server = null!;

    public async Task InitializeAsync() => server = await ServerFixture.StartAsync();

    public async Task DisposeAsync() => await server.DisposeAsync();

    private const string Malformed = "malformed account id";

    // The server tells a malformed id from an unknown one in its message: the code is 400 for both.
    public static TheoryData<string, string> BadIds => new()
    {
        { "", Malformed },
        { "0123456789abcdef0123456789abcde", Malformed },
        { "0123456789abcdef0123456789abcdef0", Malformed },
        { "0123456789abcdef0123456789abcdef0123456789abcdef0123456789abcdef", Malformed },
        { "0123456789ABCDEF0123456789ABCDEF", Malformed },
        { "0123456789abcdefghijklmnopqrstuv", Malformed },
        { "0123456789abcdef0123456789abcde ", Malformed },
        { "零一二三四五六七八九零一二三四五六七八九零一二三四五六七八九零一", Malformed },
        { "../../../../etc/passwd", Malformed },
        { "0123456789abcdef0123456789abcdef/../x", Malformed },
        { "0123456789abcdef0123456789abcdef' OR '1'='1", Malformed },
        { "ffffffffffffffffffffffffffffffff", "unknown account" },
    };

    /// <summary>
    /// The malformed rows cover lengths of 0, 31, 33 and 64, and also ids of exactly 32 characters
    /// that break another rule: capitals, letters past f, a trailing space, Chinese numerals. The
    /// last row is well formed and merely unknown, so it must produce the other message.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadIds))]
    public async Task A_malformed_or_unknown_id_answers_code_400_on_every_read_and_every_save(string guid, string message)
    {
        // Puts one real account in the store, so a refusal cannot come merely from the store being
        // empty.
        await server.GuestAsync("device-1");
        string[] reads = [ServerRoutes.GetPlayer, ServerRoutes.GetShopData, ServerRoutes.GetSelfRank, ServerRoutes.GetSignInfo, ServerRoutes.GetTaskData, ServerRoutes.GetPassGuideIds];

        foreach (var path in reads)
        {
            var reply = await server.GetAsync(path, guid);
            Assert.Equal(HttpStatusCode.OK, reply.Status);
            Assert.Equal((ReplyCodes.Error, message), (reply.Code, reply.Message));
            Assert.False(reply.HasData);
        }

        // The serializer escapes quotes and other special characters in the id, so the JSON stays
        // valid and the refusal is about the id, as the message check confirms.
        var save = await server.PostAsync(ServerRoutes.UpdateSignInfo, "{\"guid\":" + System.Text.Json.JsonSerializer.Serialize(guid) + ",\"dayIndex\":6,\"todayState\":1}");
        Assert.Equal((ReplyCodes.Error, message), (save.Code, save.Message));
    }

    [Fact]
    public async Task A_ranking_that_names_a_malformed_caller_answers_code_400()
    {
        // Escaping turns the slash into %2F, so the id arrives as one query value.
        var reply = await server.GetAsync(ServerRoutes.GetTodayRank + "?guid=" + Uri.EscapeDataString("../x"));

        Assert.Equal(ReplyCodes.Error, reply.Code);
    }

    [Fact]
    public async Task A_save_for_an_id_the_server_never_issued_is_refused_and_stores_nothing()
    {
        var guid = await server.GuestAsync("device-1");
        const string stranger = "0123456789abcdef0123456789abcdef";

        var save = await server.PostAsync(ServerRoutes.UpdateSignInfo, "{\"guid\":\"" + stranger + "\",\"dayIndex\":6,\"todayState\":1}");
        var rank = await server.PostAsync(ServerRoutes.UpdateSelfRank, ProtocolTests.Rank(stranger, 999, 0));

        Assert.Equal(ReplyCodes.Error, save.Code);
        Assert.Equal(ReplyCodes.Error, rank.Code);
        Assert.Equal(ReplyCodes.Error, (await server.GetAsync(ServerRoutes.GetSignInfo, stranger)).Code);
        // A new guest is listed in the ranking without having saved a rank, so exactly one guid is
        // expected. A row stored for the stranger would add a second.
        Assert.Equal([guid], (await server.GetAsync(ServerRoutes.GetTodayRank + "?guid=" + guid)).Data.GetProperty("topTen").EnumerateArray().Select(r => r.GetProperty("guid").GetString()));
    }

    // A body with a pass phrase is enciphered by the test: the cipher's padding is random, the case stays fixed.
    public static TheoryData<string, string, string?> GarbageBodies => new()
    {
        { "not base64", "data=%%%", null },
        { "base64, not cipher", "data=" + Uri.EscapeDataString(Convert.ToBase64String(Encoding.UTF8.GetBytes("hello world!!!!!"))), null },
        { "other pass phrase", "{\"guid\":\"G\",\"dayIndex\":1,\"todayState\":0}", "another-phrase!!" },
        { "cipher of no JSON", "dayIndex=1", ServerFixture.PassPhrase },
        { "cipher of an array", "[1,2,3]", ServerFixture.PassPhrase },
        { "wrong member type", "{\"guid\":\"G\",\"dayIndex\":\"one\",\"todayState\":0}", ServerFixture.PassPhrase },
        { "number out of range", "{\"guid\":\"G\",\"dayIndex\":99999999999,\"todayState\":0}", ServerFixture.PassPhrase },
        { "no data field", "other=1", null },
        { "two data fields", "data=a&data=b", null },
        { "empty", "", null },
    };

    /// <summary>
    /// Rows without a pass phrase are sent as they stand, and the others are enciphered first. That
    /// separates failures of the form or cipher from failures that appear only once the text is
    /// deciphered, such as an array where an object is expected.
    /// </summary>
    [Theory]
    [MemberData(nameof(GarbageBodies))]
    public async Task A_garbage_body_answers_code_400_and_leaves_the_record_untouched(string what, string body, string? passPhrase)
    {
        var guid = await server.GuestAsync("device-1");
        var saved = "{\"guid\":\"" + guid + "\",\"dayIndex\":2,\"todayState\":1}";
        // Stores a known record first, so the final comparison can show that the bad body neither
        // changed nor reset it.
        await server.PostAsync(ServerRoutes.UpdateSignInfo, saved);

        // Base64 may contain +, which a form reads as a space, so the cipher text has to be
        // percent-escaped.
        var form = passPhrase is null
            ? body.Replace("%22G%22", "%22" + guid + "%22", StringComparison.Ordinal)
            : "data=" + Uri.EscapeDataString(DataCipher.Encipher(body, passPhrase));
        using var content = new StringContent(form, Encoding.ASCII, "application/x-www-form-urlencoded");
        var reply = await server.PostContentAsync(ServerRoutes.UpdateSignInfo, content);

        // Passes the row's name as the message, so a failure says which case broke.
        Assert.True(reply.Code == ReplyCodes.Error, what);
        // Compares the raw JSON text, so member order and spacing count as well as the values.
        Assert.Equal(saved, (await server.GetAsync(ServerRoutes.GetSignInfo, guid)).Data.GetRawText());
    }

    [Fact]
    public async Task A_stored_record_that_no_longer_reads_is_refused_rather_than_replaced_by_defaults()
    {
        var guid = await server.GuestAsync("device-1");
        await server.PostAsync(ServerRoutes.UpdateSignInfo, "{\"guid\":\"" + guid + "\",\"dayIndex\":4,\"todayState\":1}");
        // Cuts the stored JSON off in mid-object directly in the table, which no save through the
        // server is used for here. The account itself stays valid, so the error must come from
        // reading the record.
        server.Sql("UPDATE records SET json = '{\"dayIndex\":' WHERE kind = 'sign'");

        var reply = await server.GetAsync(ServerRoutes.GetSignInfo, guid);

        Assert.Equal(ReplyCodes.Error, reply.Code);
    }

    [Fact]
    public async Task A_body_that_is_no_form_answers_code_400()
    {
        // The JSON is well formed and has an imei, so what is left to refuse is that the body is
        // not a form.
        using var json = new StringContent("{\"imei\":\"x\"}", Encoding.UTF8, "application/json");

        var reply = await server.PostContentAsync(ServerRoutes.LoginGuest, json);

        Assert.Equal(ReplyCodes.Error, reply.Code);
    }

    [Fact]
    public async Task A_guest_login_without_a_device_id_creates_no_account()
    {
        var empty = await server.PostAsync(ServerRoutes.LoginGuest, "{\"imei\":\"\"}");
        var missing = await server.PostAsync(ServerRoutes.LoginGuest, "{}");
        // 300 characters stands for an id that is too long; the two before it cover an empty value
        // and an absent member.
        var tooLong = await server.PostAsync(ServerRoutes.LoginGuest, "{\"imei\":\"" + new string('x', 300) + "\"}");

        Assert.Equal([ReplyCodes.Error, ReplyCodes.Error, ReplyCodes.Error], new[] { empty.Code, missing.Code, tooLong.Code });
        // A guest login adds its account to the ranking, so an empty list shows that none of the
        // three created one.
        Assert.Empty((await server.GetAsync(ServerRoutes.GetTodayRank)).Data.GetProperty("topTen").EnumerateArray());
    }

    [Fact]
    public async Task An_unknown_path_is_not_found()
    {
        using var http = new HttpClient();

        using var response = await http.GetAsync(server.Server.BaseUrl + "/nothing-here");

        Assert.Equal(HttpStatusCode.NotFound, response.StatusCode);
    }

    [Theory]
    [InlineData("http://0.0.0.0:5280")]
    [InlineData("http://192.168.1.10:5280")]
    [InlineData("http://example.com:5280")]
    [InlineData("https://127.0.0.1:5280")]
    [InlineData("127.0.0.1:5280")]
    public void The_server_refuses_to_listen_beyond_loopback(string address) =>
        Assert.Throws<ArgumentException>(() => GameServer.Hosting.GameServerHost.LoopbackEndPoint(address));
}
