namespace Game.Online;

/// <summary>
/// The game server that ships with the game. When nothing answers at a loopback address, the version
/// check asks the program to start it there, once per process.
/// </summary>
public static class LocalServer
{
    private static bool tried;

    /// <summary>Why the last start failed, in one line; null when it did not fail.</summary>
    public static string? Failure { get; private set; }

    /// <summary>Starts the server on the given base address and says whether it listens; set by the program.</summary>
    public static Func<string, bool>? Starter { get; set; }

    public static void ResetForTests()
    {
        tried = false;
        Failure = null;
        Starter = null;
    }

    /// <summary>After a failed start, lets the next round of the version check try again (the disk may have been freed).</summary>
    public static void AllowRetry()
    {
        if (Failure is not null)
        {
            tried = false;
        }
    }

    /// <summary>Starts the bundled server when the address is this machine's and nobody tried yet.</summary>
    internal static bool TryStart(string baseUrl)
    {
        if (tried || Starter is null || !Uri.TryCreate(baseUrl, UriKind.Absolute, out var uri) || !uri.IsLoopback || uri.Scheme != Uri.UriSchemeHttp)
        {
            return false;
        }

        tried = true;
        try
        {
            var started = Starter(baseUrl);
            Failure = started ? null : "未启动";
            return started;
        }
        catch (Exception e)
        {
            // Whatever stops the server (a damaged database, a full or read-only folder, a taken port) is told, never thrown.
            var reason = e.Message.Split('\n')[0].Trim();
            Failure = e.GetType().Name + ": " + reason;
            Engine.Diagnostics.Log.Error("本地服务器无法启动：" + Failure);
            return false;
        }
    }
}
