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

    // The text goes to the log: the kind of failure, never the address with its argument.
    private static string Describe(Exception e) => e is OperationCanceledException ? "request timed out" : e.GetType().Name + ": " + e.Message;
}
