namespace Game.Online;

/// <summary>The HTTP client under the game-server requests. Implementations report failures, never throw.</summary>
public interface INetTransport
{
    Task<NetResponse> GetAsync(string url, CancellationToken cancellation);

    Task<NetResponse> PostFormAsync(string url, string field, string value, CancellationToken cancellation);

    /// <summary>A GET of a whole address for its bytes; a body longer than <paramref name="maxBytes"/> is a failure.</summary>
    Task<NetDownload> DownloadAsync(string url, int maxBytes, CancellationToken cancellation);
}
