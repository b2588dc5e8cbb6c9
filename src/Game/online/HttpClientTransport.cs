using System.Net.Sockets;

namespace Game.Online;

/// <summary>The transport over one shared HttpClient; time-outs are the caller's, by cancellation.</summary>
public sealed class HttpClientTransport : INetTransport
{
    private static readonly HttpClient Client = new(Handler(followRedirects: false))
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    // Pictures may live anywhere, and a picture host commonly redirects; the handler never follows https to http.
    private static readonly HttpClient Downloads = new(Handler(followRedirects: true))
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    public static HttpClientTransport Shared { get; } = new();

    private static SocketsHttpHandler Handler(bool followRedirects) => new()
    {
        PooledConnectionLifetime = TimeSpan.FromMinutes(5),
        ConnectTimeout = TimeSpan.FromSeconds(5),
        AutomaticDecompression = System.Net.DecompressionMethods.None,
        UseCookies = false,

        // The protocol has no redirects; following one could only lead somewhere the address record does not name.
        AllowAutoRedirect = followRedirects,
        MaxAutomaticRedirections = 5,

        ConnectCallback = ConnectAsync,
    };

    public async Task<NetResponse> GetAsync(string url, CancellationToken cancellation)
    {
        try
        {
            using var response = await Client.GetAsync(url, HttpCompletionOption.ResponseContentRead, cancellation).ConfigureAwait(false);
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
            using var response = await Client.PostAsync(url, form, cancellation).ConfigureAwait(false);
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
            using var response = await Downloads.GetAsync(url, HttpCompletionOption.ResponseHeadersRead, cancellation).ConfigureAwait(false);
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
    private static async ValueTask<Stream> ConnectAsync(SocketsHttpConnectionContext context, CancellationToken cancellation)
    {
        if (LocalServer.Serves(context.DnsEndPoint))
        {
            return await LocalServer.ConnectAsync(cancellation).ConfigureAwait(false);
        }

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
