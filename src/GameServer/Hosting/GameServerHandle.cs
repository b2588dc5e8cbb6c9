using Microsoft.AspNetCore.Builder;

namespace GameServer.Hosting;

/// <summary>A running server: its address, where its data lives, and how to stop it.</summary>
public sealed class GameServerHandle : IDisposable, IAsyncDisposable
{
    private static readonly TimeSpan DrainTime = TimeSpan.FromSeconds(5);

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

    /// <summary>Completes when the server has stopped, by <see cref="StopAsync(TimeSpan)"/> or by the process ending.</summary>
    public Task WaitForShutdownAsync() => app.WaitForShutdownAsync();

    public Task StopAsync() => StopAsync(DrainTime);

    /// <summary>Stops, giving requests under way at most <paramref name="drain"/> to finish.</summary>
    public async Task StopAsync(TimeSpan drain)
    {
        if (Interlocked.Exchange(ref stopped, 1) != 0)
        {
            return;
        }

        try
        {
            await app.StopAsync(drain).ConfigureAwait(false);
        }
        finally
        {
            await app.DisposeAsync().ConfigureAwait(false);
            database.Dispose();
        }
    }

    /// <summary>
    /// Stops within about <paramref name="timeout"/>; false when it had not finished by then (the process's
    /// end finishes it: every answered save is already on disk).
    /// </summary>
    public bool Stop(TimeSpan timeout) => StopAsync(timeout < DrainTime ? timeout : DrainTime).Wait(timeout);

    public void Dispose() => Stop(DrainTime + DrainTime);

    public ValueTask DisposeAsync() => new(StopAsync());
}
