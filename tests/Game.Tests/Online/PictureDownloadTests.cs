using ArtGen.Encoding;
using Engine.Diagnostics;
using Engine.Rendering;
using Game.Core;
using Game.Online;

namespace Game.Tests.Online;

/// <summary>The image download over real sockets: a picture, or no picture, always later on the main thread.</summary>
public sealed class PictureDownloadTests : OnlineTestBase
{
    private static readonly byte[] Rgba = [.. Enumerable.Range(0, 3 * 2 * 4).Select(i => (byte)(i * 10))];
    private static readonly byte[] Png = PngWriter.Encode(3, 2, Rgba);

    private readonly PictureServer server = new();

    public override Task DisposeAsync()
    {
        server.Dispose();
        return base.DisposeAsync();
    }

    [Fact]
    public void A_picture_arrives_on_the_main_thread_as_its_pixels_whatever_the_status()
    {
        server.Serve("/head.png", 200, "image/png", Png);
        server.Serve("/missing.png", 404, "image/png", Png);

        // No player code is needed: the address is fetched as given.
        GlobalGameData.PlayerCode = null;

        foreach (var path in new[] { "/head.png", "/missing.png" })
        {
            var texture = Download(server.BaseUrl + path);

            Assert.NotNull(texture);
            Assert.Equal((3, 2), (texture.Width, texture.Height));
            Assert.Equal(Rgba, texture.Pixels!.Rgba);
        }
    }

    [Fact]
    public void Anything_but_a_whole_picture_gives_nothing()
    {
        NetManager.TextureTimeout = TimeSpan.FromSeconds(1);
        server.Serve("/404", 404, "text/html", "<html><body>404 Not Found</body></html>"u8.ToArray());
        server.Serve("/truncated.png", 200, "image/png", Png[..(Png.Length / 2)]);
        server.Serve("/text", 200, "text/plain", "not a picture"u8.ToArray());
        server.ServeShort("/slow.png", Png, Png.Length / 2, hang: true);
        server.ServeShort("/cut.png", Png, Png.Length / 2, hang: false);

        // A whole picture, then padding past the limit that a decoder would skip: only the limit refuses it.
        server.ServeUnsized("/huge.png", [.. Png, .. new byte[TextureDownload.MaxBytes + 1 - Png.Length]]);
        string[] urls =
        [
            server.BaseUrl + "/404",
            server.BaseUrl + "/truncated.png",
            server.BaseUrl + "/text",
            server.BaseUrl + "/slow.png",
            server.BaseUrl + "/cut.png",
            server.BaseUrl + "/huge.png",
            "http://127.0.0.1:" + FreePort() + "/refused.png",
            "file:///etc/hostname",
            "ftp://127.0.0.1/head.png",
            "head.png",
        ];

        using var log = Log.Capture();
        foreach (var url in urls)
        {
            Assert.True(Download(url) is null, url);
        }

        Assert.Equal(urls.Length, log.Entries.Count(e => e.Message.StartsWith(": Error: ", StringComparison.Ordinal)));
        Assert.DoesNotContain(log.Entries, e => e.Message.Contains(".png", StringComparison.Ordinal));
    }

    /// <summary>Starts a download, checks nothing came inside the call, and pumps until the callback has run.</summary>
    private Texture? Download(string url)
    {
        var called = false;
        Texture? result = null;
        var thread = Environment.CurrentManagedThreadId;
        var callbackThread = -1;
        NetManager.Instance!.GetNetTex(url, t =>
        {
            called = true;
            result = t;
            callbackThread = Environment.CurrentManagedThreadId;
        });
        Assert.False(called, "the callback ran inside the call");
        PumpUntil(() => called);
        Assert.Equal(thread, callbackThread);
        return result;
    }
}
