using Engine;
using Engine.Scenes;
using Wire;

namespace Game.Online;

/// <summary>
/// The game's one client of the game server: one operation per request. GETs carry their argument
/// escaped after the path, POSTs carry the enciphered JSON in the form field "data", and every reply
/// comes back deciphered, later, on the main thread.
/// </summary>
public sealed partial class NetManager : Component
{
    private static NetManager? instance;
    private NetClient? client;

    /// <summary>The server's base address, taken from the address record when the manager is made.</summary>
    public static string BaseUrl { get; private set; } = "";

    /// <summary>The address record; until it is on this branch the login sets it here.</summary>
    public static NetPaths Paths { get; set; } = new();

    /// <summary>The cipher's pass phrase, as the settings give it.</summary>
    public static string Secret { get; set; } = "";

    /// <summary>The login code or device id; until it is set only the version request goes out.</summary>
    public static string? PlayerCode { get; set; }

    /// <summary>The HTTP client under the requests; tests put their own here before the first use.</summary>
    public static INetTransport Transport { get; set; } = HttpClientTransport.Shared;

    /// <summary>How long one request may take before it ends in its failure path.</summary>
    public static TimeSpan RequestTimeout { get; set; } = TimeSpan.FromSeconds(15);

    public static NetManager Instance
    {
        get
        {
            if (instance is null || instance.IsDestroyed)
            {
                instance = new SceneObject(nameof(NetManager)).AddComponent<NetManager>();
            }

            return instance;
        }
    }

    /// <summary>Requests sent and not yet answered, so a quitting program can wait for its last saves.</summary>
    public int InFlight => Client.InFlight;

    private NetClient Client => client ??= new NetClient(BaseUrl, static () => Secret, Transport, EngineHost.Current.MainThread) { Timeout = RequestTimeout };

    /// <summary>Forgets the manager so that the next use makes a fresh one; for tests.</summary>
    public static void ResetForTests()
    {
        instance = null;
        BaseUrl = "";
    }

    /// <summary>
    /// Kept for the login screen, which calls it after an empty version reply. It no longer rewrites
    /// "https" to "http": a failure anyone on the path can cause must not move the traffic to plain text.
    /// </summary>
    public static void ReplaceNet()
    {
    }

    protected override void Awake()
    {
        BaseUrl = Paths.PhoneUrl;
        EngineHost.Current.Scenes.KeepAcrossScenes(SceneObject);
    }

    private void GetRequest(string path, string argument, Action<string>? callback)
    {
        if (path != Paths.VERISON && string.IsNullOrEmpty(PlayerCode))
        {
            return;
        }

        Client.Get(path, Uri.EscapeDataString(argument), callback);
    }

    /// <summary>A GET whose argument is an account id: a malformed id is never put in a path.</summary>
    private void GetByGuid(string path, string? guid, Action<string>? callback)
    {
        if (string.IsNullOrEmpty(PlayerCode))
        {
            return;
        }

        if (!AccountId.IsWellFormed(guid))
        {
            Engine.Diagnostics.Log.Warning("账号格式错误，请求未发送。");
            Client.FailLater(callback);
            return;
        }

        Client.Get(path, guid!, callback);
    }

    /// <summary>A ranking list: the bare path, naming the caller only so the server can mark the caller's own row.</summary>
    private void GetRanking(string path, string? guid, Action<string>? callback)
    {
        if (string.IsNullOrEmpty(PlayerCode))
        {
            return;
        }

        Client.Get(path, AccountId.IsWellFormed(guid) ? "?" + ServerRoutes.CallerQuery + "=" + guid : "", callback);
    }

    private void PostRequest(string path, string json, Action<string>? callback, Action? failed = null)
    {
        if (string.IsNullOrEmpty(PlayerCode))
        {
            return;
        }

        Client.Post(path, json, callback, failed);
    }
}
