/*
 * Starts a server for each test case and sends it requests that differ from the game client's in
 * one respect: the Host header, an Origin header or the content type. xUnit makes a new instance
 * of the class per case, so InitializeAsync and DisposeAsync give each one its own server and data
 * folder. A wrong Host or an Origin is refused with a bare 400, while a wrong form gets an
 * enciphered error envelope under status 200. The two post tests end by reading the day's rank
 * list, which must still be empty.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Text;
using Wire;

namespace GameServer.Tests;

/// <summary>The server answers only the game's own client: a loopback or configured Host, no browser origin, the URL-encoded form.</summary>
public sealed class RequestFilterTests : IAsyncLifetime
{
    private ServerFixture server = null!;

    /// <summary>
    /// Naming game.example here is what lets the "game.example:8080" row pass; without it that host
    /// would be as foreign as evil.example.
    /// </summary>
    public async Task InitializeAsync() => server = await ServerFixture.StartAsync(hostName: "game.example");

    public async Task DisposeAsync() => await server.DisposeAsync();

    [Theory]
    [InlineData("127.0.0.1:5280", HttpStatusCode.OK)]
    [InlineData("localhost", HttpStatusCode.OK)]
    [InlineData("LOCALHOST:1", HttpStatusCode.OK)]
    [InlineData("[::1]:5280", HttpStatusCode.OK)]
    [InlineData("127.9.9.9", HttpStatusCode.OK)]
    [InlineData("game.example:8080", HttpStatusCode.OK)]
    [InlineData("evil.example:5280", HttpStatusCode.BadRequest)]
    [InlineData("127.0.0.1.evil.example", HttpStatusCode.BadRequest)]
    [InlineData("localhost.evil.example", HttpStatusCode.BadRequest)]
    [InlineData("192.168.1.10", HttpStatusCode.BadRequest)]
    public async Task Only_a_loopback_or_the_configured_host_name_is_answered(string host, HttpStatusCode expected)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, server.Server.BaseUrl + ServerRoutes.Version);
        // Only the header changes: the connection still goes to BaseUrl, so a foreign name needs
        // no DNS. The port in the header need not match the listening one, as the row
        // "LOCALHOST:1" shows.
        request.Headers.Host = host;

        using var response = await server.SendAsync(request);

        Assert.Equal(expected, response.StatusCode);
        if (expected != HttpStatusCode.OK)
        {
            Assert.Empty(await response.Content.ReadAsByteArrayAsync());
        }
    }

    [Fact]
    public async Task A_page_in_a_browser_cannot_post_even_with_the_right_form()
    {
        // The body is the same as PostAsync would send for a guest login, which leaves the Origin
        // header as the one reason to refuse it.
        using var request = new HttpRequestMessage(HttpMethod.Post, server.Server.BaseUrl + ServerRoutes.LoginGuest)
        {
            Content = new FormUrlEncodedContent([new("data", DataCipher.Encipher("{\"imei\":\"page\"}", ServerFixture.PassPhrase))]),
        };
        request.Headers.Add("Origin", "http://evil.example");

        using var response = await server.SendAsync(request);

        Assert.Equal(HttpStatusCode.BadRequest, response.StatusCode);
        Assert.Empty((await server.GetAsync(ServerRoutes.GetTodayRank)).Data.GetProperty("topTen").EnumerateArray());
    }

    [Fact]
    public async Task A_multipart_form_gets_the_envelope_error_and_creates_nothing()
    {
        using var multipart = new MultipartFormDataContent { { new StringContent(DataCipher.Encipher("{\"imei\":\"page\"}", ServerFixture.PassPhrase), Encoding.ASCII), "data" } };
        using var plain = new StringContent("data=x", Encoding.ASCII, "text/plain");
        using var typeless = new ByteArrayContent("data=x"u8.ToArray());
        typeless.Headers.ContentType = null;
        using var lookalike = new StringContent("data=x", Encoding.ASCII);
        // The type begins with the right name, so a check by prefix instead of by whole media type
        // would let it through.
        lookalike.Headers.ContentType = MediaTypeHeaderValue.Parse("application/x-www-form-urlencoded-evil");

        foreach (var content in new HttpContent[] { multipart, plain, typeless, lookalike })
        {
            var reply = await server.PostContentAsync(ServerRoutes.LoginGuest, content);
            Assert.Equal((HttpStatusCode.OK, ReplyCodes.Error, "bad form"), (reply.Status, reply.Code, reply.Message));
        }

        Assert.Empty((await server.GetAsync(ServerRoutes.GetTodayRank)).Data.GetProperty("topTen").EnumerateArray());
    }
}
