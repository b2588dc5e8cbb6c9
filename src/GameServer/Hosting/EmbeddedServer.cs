using Microsoft.Extensions.Logging;

namespace GameServer.Hosting;

/// <summary>
/// The bundled server of the profile a game process plays: started on its first request, shared with
/// the profile's other games, stopped by the program after its last saves have gone out.
/// </summary>
public static class EmbeddedServer
{
    private static readonly object Gate = new();
    private static PrivateServer? profile;

    /// <summary>The server this process runs, if it runs one.</summary>
    public static GameServerHandle? Current => profile?.Running;

    /// <summary>
    /// The socket of the server of the profile in <paramref name="dataDirectory"/>, started here unless another
    /// game runs it; <paramref name="log"/> hears its log instead of the console.
    /// </summary>
    public static Task<string> EnsureAsync(string dataDirectory, string? passPhrase, LoginMove? moveLogin = null, ILoggerProvider? log = null)
    {
        lock (Gate)
        {
            profile ??= new PrivateServer(dataDirectory, new ServerOptions { PassPhrase = passPhrase, ConsoleLog = false, MoveLogin = moveLogin, Log = log });
            return profile.EnsureAsync();
        }
    }

    /// <summary>Stops the server this process runs within about <paramref name="timeout"/>; false when it had not stopped by then.</summary>
    public static bool Stop(TimeSpan timeout)
    {
        lock (Gate)
        {
            var stopped = profile?.Stop(timeout) ?? true;
            profile = null;
            return stopped;
        }
    }
}
