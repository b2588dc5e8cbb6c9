using System.Net;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using ArtGen.Encoding;
using Engine;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Testing;
using Game.Core;
using Game.Online;
using Wire;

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

        // A body of exactly the limit is taken, with its length stated or not.
        byte[] padded = [.. Png, .. new byte[TextureDownload.MaxBytes - Png.Length]];
        server.Serve("/full.png", 200, "image/png", padded);
        server.ServeUnsized("/full-unsized.png", padded);

        // No player code is needed: the address is fetched as given.
        GlobalGameData.PlayerCode = null;

        foreach (var path in new[] { "/head.png", "/missing.png", "/full.png", "/full-unsized.png" })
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
        server.Serve("/404", 404, "text/html", "<html><body>404 Not Found</body></html>"u8.ToArray());
        server.Serve("/truncated.png", 200, "image/png", Png[..(Png.Length / 2)]);
        server.Serve("/text", 200, "text/plain", "not a picture"u8.ToArray());
        server.ServeShort("/slow.png", Png, Png.Length / 2, hang: true);
        server.ServeShort("/cut.png", Png, Png.Length / 2, hang: false);

        // A whole picture, then padding past the limit that a decoder would skip: only the limit refuses it.
        server.ServeUnsized("/huge.png", [.. Png, .. new byte[TextureDownload.MaxBytes + 1 - Png.Length]]);
        // Each failure is logged once, as the kind of failure.
        (string Url, string Error)[] cases =
        [
            (server.BaseUrl + "/404", "body is not an image"),
            (server.BaseUrl + "/truncated.png", "body is not an image"),
            (server.BaseUrl + "/text", "body is not an image"),
            (server.BaseUrl + "/slow.png", "request timed out"),
            (server.BaseUrl + "/cut.png", "HttpIOException"),
            (server.BaseUrl + "/huge.png", "body too large"),
            ("http://127.0.0.1:" + FreePort() + "/refused.png", "HttpRequestException"),
            ("file:///etc/hostname", "address is not http or https"),
            ("ftp://127.0.0.1/head.png", "address is not http or https"),
            ("head.png", "address is not http or https"),
        ];

        using var log = Log.Capture();
        foreach (var (url, error) in cases)
        {
            // Only the picture that never ends meets the time-out; the others have a busy machine's time to answer.
            NetManager.TextureTimeout = TimeSpan.FromSeconds(error == "request timed out" ? 1 : 30);
            var before = log.Entries.Count;
            Assert.True(Download(url) is null, url);
            var logged = Assert.Single(log.Entries.Skip(before), e => e.Message.StartsWith(": Error: ", StringComparison.Ordinal));
            Assert.StartsWith(": Error: " + error, logged.Message, StringComparison.Ordinal);
        }

        Assert.DoesNotContain(log.Entries, e => e.Message.Contains(".png", StringComparison.Ordinal));
    }

    [Fact]
    public void A_picture_over_https_arrives_only_from_a_host_whose_certificate_is_trusted()
    {
        using var certificate = LoopbackCertificate();
        using var secure = new PictureServer(certificate);
        secure.Serve("/head.png", 200, "image/png", Png);
        using var log = Log.Capture();

        // The shared transport trusts the system's roots only, so the test's own certificate is refused.
        Assert.Null(Download(secure.BaseUrl + "/head.png"));
        Assert.Contains(log.Entries, e => e.Message.StartsWith(": Error: ", StringComparison.Ordinal));

        NetManager.Transport = new HttpClientTransport(certificate);
        var texture = Download(secure.BaseUrl + "/head.png");

        Assert.Equal(Rgba, texture?.Pixels?.Rgba);
    }

    [Fact]
    public void A_redirect_is_followed_but_never_to_the_profiles_own_server()
    {
        var starts = 0;
        LocalServer.Starter = () =>
        {
            Interlocked.Increment(ref starts);
            return Task.FromException<string>(new IOException("the profile's server was dialled"));
        };
        server.Serve("/head.png", 200, "image/png", Png);
        server.Redirect("/moved.png", server.BaseUrl + "/head.png");
        server.Redirect("/private.png", DefaultServer.BaseUrl + "/head.png");

        Assert.Equal(Rgba, Download(server.BaseUrl + "/moved.png")?.Pixels?.Rgba);

        // Whatever answers on the bundled port over TCP is no one's private data; only the start counts.
        Download(server.BaseUrl + "/private.png");
        Download(DefaultServer.BaseUrl + "/head.png");
        Assert.Equal(0, starts);
    }

    [Fact]
    public void A_decoder_that_throws_is_a_fault_and_still_answers_once_with_no_picture()
    {
        Faults.Expect("decoder fault");
        server.Serve("/head.png", 200, "image/png", Png);
        var answers = new List<Texture?>();
        using var log = Log.Capture();

        TextureDownload.Start(server.BaseUrl + "/head.png", answers.Add, HttpClientTransport.Shared, TimeSpan.FromSeconds(10), EngineHost.Current.MainThread, _ => throw new InvalidOperationException("decoder fault"));
        PumpUntil(() => answers.Count > 0);
        PumpFor(0.2);

        Assert.Equal([null], answers);
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("decoder fault", StringComparison.Ordinal));
    }

    [Fact]
    public void A_transport_that_ignores_its_time_limit_or_throws_still_gets_its_answer()
    {
        // The first never finishes and never looks at its cancellation.
        (INetTransport Transport, string Error)[] cases =
        [
            (new DownloadOnly(new TaskCompletionSource<NetDownload>().Task), "request timed out"),
            (new DownloadOnly(Task.FromException<NetDownload>(new HttpRequestException("down"))), "HttpRequestException"),
        ];

        using var log = Log.Capture();
        foreach (var (transport, error) in cases)
        {
            var answers = new List<Texture?>();
            TextureDownload.Start("http://127.0.0.1/head.png", answers.Add, transport, TimeSpan.FromMilliseconds(200), EngineHost.Current.MainThread);
            PumpUntil(() => answers.Count > 0, seconds: 5);

            Assert.Equal([null], answers);
            Assert.Equal(": Error: " + error, log.Entries[^1].Message);
        }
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

    /// <summary>A transport that only downloads, answering every download with the task given.</summary>
    private sealed class DownloadOnly(Task<NetDownload> answer) : INetTransport
    {
        public Task<NetResponse> GetAsync(string url, CancellationToken cancellation) => throw new NotSupportedException();

        public Task<NetResponse> PostFormAsync(string url, string field, string value, CancellationToken cancellation) => throw new NotSupportedException();

        public Task<NetDownload> DownloadAsync(string url, int maxBytes, CancellationToken cancellation) => answer;
    }

    /// <summary>A self-signed certificate for 127.0.0.1, made for the test and trusted by no system.</summary>
    private static X509Certificate2 LoopbackCertificate()
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var request = new CertificateRequest("CN=127.0.0.1", key, HashAlgorithmName.SHA256);
        var names = new SubjectAlternativeNameBuilder();
        names.AddIpAddress(IPAddress.Loopback);
        request.CertificateExtensions.Add(names.Build());
        request.CertificateExtensions.Add(new X509EnhancedKeyUsageExtension([new Oid("1.3.6.1.5.5.7.3.1")], critical: false));
        var now = DateTimeOffset.UtcNow;
        return request.CreateSelfSigned(now.AddMinutes(-5), now.AddHours(1));
    }
}
