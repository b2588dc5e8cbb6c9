using Microsoft.AspNetCore.Builder;

namespace GameServer.Hosting;

/// <summary>A running server: its address, where its data lives, and how to stop it.</summary>
public sealed class GameServerHandle : IDisposable, IAsyncDisposable
{
    private readonly WebApplication app;
    private readonly IDisposable database;
    private int stopped;

    internal GameServerHandle(WebApplication app, IDisposable database, string baseUrl, string dataDirectory)
    {
        this.app = app;
        this.database = database;
        BaseUrl = baseUrl;
        DataDirectory = dataDirectory;
    }

    /// <summary>The base address, such as "http://127.0.0.1:5280", without a trailing slash.</summary>
    public string BaseUrl { get; }

    public string DataDirectory { get; }

    /// <summary>Completes when the server has stopped, by <see cref="StopAsync"/> or by the process ending.</summary>
    public Task WaitForShutdownAsync() => app.WaitForShutdownAsync();

    public async Task StopAsync()
    {
        if (Interlocked.Exchange(ref stopped, 1) != 0)
        {
            return;
        }

        try
        {
            await app.StopAsync(TimeSpan.FromSeconds(5)).ConfigureAwait(false);
        }
        finally
        {
            await app.DisposeAsync().ConfigureAwait(false);
            database.Dispose();
        }
    }

    public void Stop() => StopAsync().GetAwaiter().GetResult();

    public void Dispose() => Stop();

    public ValueTask DisposeAsync() => new(StopAsync());
}
