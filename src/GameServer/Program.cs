using System.Globalization;
using GameServer.Hosting;
using Wire;

namespace GameServer;

/// <summary>Runs the local game server on its own: dotnet run --project src/GameServer [-- --port N] [--data DIR] [--name HOST]; port 0 takes a free one.</summary>
public static class Program
{
    public static Task<int> Main(string[] args) => RunAsync(args, consoleLog: true);

    /// <summary>The server's run; a failure to start is one line on the error output and exit code 1.</summary>
    internal static async Task<int> RunAsync(string[] args, bool consoleLog)
    {
        var port = DefaultServer.Port;
        var dataDirectory = ServerPaths.DefaultDataDirectory();
        string? hostName = null;
        for (var i = 0; i < args.Length; i++)
        {
            var hasValue = i + 1 < args.Length;
            switch (args[i])
            {
                case "--port" when hasValue && int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var p) && p is >= 0 and < 65536:
                    port = p;
                    i++;
                    break;
                case "--data" when hasValue:
                    dataDirectory = Path.GetFullPath(args[++i]);
                    break;
                case "--name" when hasValue && Uri.CheckHostName(args[i + 1]) == UriHostNameType.Dns:
                    hostName = args[++i];
                    break;
                default:
                    await Console.Error.WriteLineAsync("usage: GameServer [--port N] [--data DIR] [--name HOST]");
                    return 2;
            }
        }

        try
        {
            var baseUrl = "http://" + DefaultServer.Host + ":" + port.ToString(CultureInfo.InvariantCulture);

            // Ctrl+C and SIGTERM end the host's lifetime; disposing the handle then closes the store.
            await using var server = await GameServerHost.StartAsync(baseUrl, dataDirectory, new ServerOptions { OwnsProcess = true, HostName = hostName, ConsoleLog = consoleLog });
            await server.WaitForShutdownAsync();
            return 0;
        }
        catch (Exception e) when (e is InvalidOperationException or IOException or ArgumentException or UnauthorizedAccessException)
        {
            await Console.Error.WriteLineAsync("game server: " + e.Message);
            return 1;
        }
    }
}
