/*
 * Stands in for the network in the client tests. Get and post requests are first recorded and then
 * passed to the answer function, which decides the status, the body and when the reply comes, if
 * at all. Downloads bypass both and fail at once.
 */
using Game.Online;

namespace Game.Tests.Online;

/// <summary>A transport that records what is sent and answers as the test tells it.</summary>
internal sealed class FakeTransport(Func<string, CancellationToken, Task<NetResponse>> answer) : INetTransport
{
    public List<string> Urls { get; } = [];

    public List<string> Bodies { get; } = [];

    /// <summary>
    /// Gives the same completed reply to every get and post, whatever the address.
    /// </summary>
    public static FakeTransport Replying(string body, int status = 200) =>
        new((_, _) => Task.FromResult(new NetResponse(false, status, body, "")));

    public Task<NetResponse> GetAsync(string url, CancellationToken cancellation)
    {
        lock (Urls)
        {
            Urls.Add(url);
        }

        return answer(url, cancellation);
    }

    public Task<NetResponse> PostFormAsync(string url, string field, string value, CancellationToken cancellation)
    {
        // The lock on Urls guards Bodies too, as requests may come from several threads.
        lock (Urls)
        {
            Urls.Add(url);
            Bodies.Add(field + "=" + value);
        }

        // Called outside the lock, so a slow answer does not hold up other requests.
        return answer(url, cancellation);
    }

    public Task<NetDownload> DownloadAsync(string url, int maxBytes, CancellationToken cancellation) =>
        Task.FromResult(NetDownload.Failed("not served"));
}
