namespace Game.Online;

/// <summary>
/// The game server that ships with the game. When nothing answers at a loopback address, the version
/// check asks the program to start it there, once per process.
/// </summary>
public static class LocalServer
{
    private static bool tried;

    /// <summary>Starts the server on the given base address and says whether it listens; set by the program.</summary>
    public static Func<string, bool>? Starter { get; set; }

    public static void ResetForTests()
    {
        tried = false;
        Starter = null;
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
            return Starter(baseUrl);
        }
        catch (Exception e) when (e is IOException or InvalidOperationException or ArgumentException)
        {
            Engine.Diagnostics.Log.Warning("本地服务器无法启动：" + e.GetType().Name);
            return false;
        }
    }
}
