namespace GameServer.Hosting;

/// <summary>
/// The one server a game process starts for itself, in its default data folder; the program stops it
/// after its last saves have gone out.
/// </summary>
public static class EmbeddedServer
{
    private static readonly object Gate = new();

    public static GameServerHandle? Current { get; private set; }

    /// <summary>Starts the server on <paramref name="baseUrl"/> unless one runs already; throws when the address is taken.</summary>
    public static bool Start(string baseUrl, string? passPhrase = null)
    {
        lock (Gate)
        {
            Current ??= GameServerHost.Start(baseUrl, ServerPaths.DefaultDataDirectory(), new ServerOptions { PassPhrase = passPhrase, ConsoleLog = false });
            return true;
        }
    }

    public static void Stop()
    {
        lock (Gate)
        {
            Current?.Dispose();
            Current = null;
        }
    }
}
