using System.Net.Sockets;
using System.Security.Cryptography.X509Certificates;

namespace Game.Online;

/// <summary>
/// The transport over two HttpClients, the protocol's and the downloads'; time-outs are the caller's, by
/// cancellation. Only the protocol's may reach the profile's own server.
/// </summary>
public sealed class HttpClientTransport : INetTransport
{
    private readonly HttpClient client = new(ProtocolHandler()) { Timeout = Timeout.InfiniteTimeSpan };

    private readonly HttpClient downloads;

    public static HttpClientTransport Shared { get; } = new();

    private HttpClientTransport()
        : this(null)
    {
    }

    /// <summary>A transport whose downloads trust <paramref name="pictureRoot"/> alone; for tests of https.</summary>
    internal HttpClientTransport(X509Certificate2? pictureRoot) =>
        downloads = new HttpClient(DownloadHandler(pictureRoot)) { Timeout = Timeout.InfiniteTimeSpan };

    // The protocol has no redirects; following one could only lead somewhere the address record does not name.
    private static SocketsHttpHandler ProtocolHandler()
    {
        var handler = BaseHandler();
        handler.AllowAutoRedirect = false;
        handler.ConnectCallback = ConnectAsync;
        return handler;
    }

    // Pictures may live anywhere, and a picture host commonly redirects; the handler never follows https to http.
    // Every address is dialled as given: a picture's address, or a redirect's, never reaches the profile's server.
    private static SocketsHttpHandler DownloadHandler(X509Certificate2? root)
    {
        var handler = BaseHandler();
        handler.AllowAutoRedirect = true;
        handler.MaxAutomaticRedirections = 5;
        handler.ConnectCallback = DialAsync;
        if (root is not null)
        {
            handler.SslOptions.CertificateChainPolicy = new X509ChainPolicy
            {
                TrustMode = X509ChainTrustMode.CustomRootTrust,
                CustomTrustStore = { root },
                RevocationMode = X509RevocationMode.NoCheck,
            };
        }

        return handler;
    }

    private static SocketsHttpHandler BaseHandler() => new()
    {
        PooledConnectionLifetime = TimeSpan.FromMinutes(5),
        ConnectTimeout = TimeSpan.FromSeconds(5),
        AutomaticDecompression = System.Net.DecompressionMethods.None,
        UseCookies = false,
    };

    public async Task<NetResponse> GetAsync(string url, CancellationToken cancellation)
    {
        try
        {
            using var response = await client.GetAsync(url, HttpCompletionOption.ResponseContentRead, cancellation).ConfigureAwait(false);
            return new NetResponse(false, (int)response.StatusCode, await response.Content.ReadAsStringAsync(cancellation).ConfigureAwait(false), "");
        }
        catch (Exception e) when (e is HttpRequestException or OperationCanceledException or IOException or UriFormatException or InvalidOperationException)
        {
            return NetResponse.Failed(Describe(e));
        }
    }

    public async Task<NetResponse> PostFormAsync(string url, string field, string value, CancellationToken cancellation)
    {
        try
        {
            using var form = new FormUrlEncodedContent([new KeyValuePair<string, string>(field, value)]);
            using var response = await client.PostAsync(url, form, cancellation).ConfigureAwait(false);
            return new NetResponse(false, (int)response.StatusCode, await response.Content.ReadAsStringAsync(cancellation).ConfigureAwait(false), "");
        }
        catch (Exception e) when (e is HttpRequestException or OperationCanceledException or IOException or UriFormatException or InvalidOperationException)
        {
            return NetResponse.Failed(Describe(e));
        }
    }

    public async Task<NetDownload> DownloadAsync(string url, int maxBytes, CancellationToken cancellation)
    {
        try
        {
            using var response = await downloads.GetAsync(url, HttpCompletionOption.ResponseHeadersRead, cancellation).ConfigureAwait(false);
            if (response.Content.Headers.ContentLength > maxBytes)
            {
                return NetDownload.Failed("body too large");
            }

            await using var body = await response.Content.ReadAsStreamAsync(cancellation).ConfigureAwait(false);
            using var bytes = new MemoryStream();
            var buffer = new byte[16 * 1024];
            int read;
            while ((read = await body.ReadAsync(buffer, cancellation).ConfigureAwait(false)) > 0)
            {
                if (bytes.Length + read > maxBytes)
                {
                    return NetDownload.Failed("body too large");
                }

                bytes.Write(buffer, 0, read);
            }

            return new NetDownload(false, (int)response.StatusCode, bytes.ToArray(), "");
        }
        catch (Exception e) when (e is HttpRequestException or OperationCanceledException or IOException or UriFormatException or InvalidOperationException)
        {
            return NetDownload.Failed(Describe(e));
        }
    }

    /// <summary>The bundled default address goes to the profile's own server; any other is dialled as given.</summary>
    private static async ValueTask<Stream> ConnectAsync(SocketsHttpConnectionContext context, CancellationToken cancellation) =>
        LocalServer.Serves(context.DnsEndPoint)
            ? await LocalServer.ConnectAsync(cancellation).ConfigureAwait(false)
            : await DialAsync(context, cancellation).ConfigureAwait(false);

    private static async ValueTask<Stream> DialAsync(SocketsHttpConnectionContext context, CancellationToken cancellation)
    {
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        try
        {
            await socket.ConnectAsync(context.DnsEndPoint, cancellation).ConfigureAwait(false);
            return new NetworkStream(socket, ownsSocket: true);
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    // The text goes to the log: the kind of failure, never the address with its argument.
    private static string Describe(Exception e) => e is OperationCanceledException ? "request timed out" : e.GetType().Name + ": " + e.Message;
}
