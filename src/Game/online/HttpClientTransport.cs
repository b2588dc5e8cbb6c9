using System.Net.Sockets;

namespace Game.Online;

/// <summary>The transport over one shared HttpClient; time-outs are the caller's, by cancellation.</summary>
public sealed class HttpClientTransport : INetTransport
{
    private static readonly HttpClient Client = new(new SocketsHttpHandler
    {
        PooledConnectionLifetime = TimeSpan.FromMinutes(5),
        ConnectTimeout = TimeSpan.FromSeconds(5),
        AutomaticDecompression = System.Net.DecompressionMethods.None,
        UseCookies = false,

        // The protocol has no redirects; following one could only lead somewhere the address record does not name.
        AllowAutoRedirect = false,

        ConnectCallback = ConnectAsync,
    })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    public static HttpClientTransport Shared { get; } = new();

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
