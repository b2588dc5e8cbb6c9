using Engine;
using Engine.Diagnostics;
using Engine.Platform;
using Engine.Rendering;
using Game.Core;
using Wire;

namespace Game.Online;

/// <summary>
/// The game's one client of the game server: one operation per request. GETs carry their argument
/// escaped after the path, POSTs carry the enciphered JSON in the form field "data", and every reply
/// comes back deciphered, later, on the main thread.
/// </summary>
public sealed partial class NetManager : Singleton<NetManager>
{
    private static readonly PathConfig.Info NoAddresses = new();
    private NetClient? client;
    private SaveJournal? journal;

    /// <summary>The server's base address, taken from the address record when the manager is made.</summary>
    public static string BaseUrl { get; private set; } = "";

    /// <summary>The HTTP client under the requests; tests put their own here before the first use.</summary>
    public static INetTransport Transport { get; set; } = HttpClientTransport.Shared;

    /// <summary>How long one request may take before it ends in its failure path.</summary>
    public static TimeSpan RequestTimeout { get; set; } = TimeSpan.FromSeconds(15);

    /// <summary>How long an image download may take, body included, before it hands back no image.</summary>
    public static TimeSpan TextureTimeout { get; set; } = TimeSpan.FromSeconds(20);

    /// <summary>Requests sent and not yet answered, so a quitting program can wait for its last saves.</summary>
    public int InFlight => Client.InFlight;

    /// <summary>The saves not yet acknowledged; null when no data folder was set up (a save is then only sent).</summary>
    public SaveJournal? Journal => journal ??= AppPaths.IsInitialized
        ? new SaveJournal(AppPaths.Current.Data, SendSave, static () => EngineHost.Current.Clock.Time)
        : null;

    private static PathConfig.Info Paths => PathConfig.One ?? NoAddresses;

    private NetClient Client => client ??= new NetClient(BaseUrl, static () => WeChatBridge.Instance?.Secret ?? "", Transport, EngineHost.Current.MainThread) { Timeout = RequestTimeout };

    static NetManager() => StateRegistry.Register(ResetForTests);

    /// <summary>Puts the test seams back; for tests.</summary>
    public static void ResetForTests()
    {
        BaseUrl = "";
        Transport = HttpClientTransport.Shared;
        RequestTimeout = TimeSpan.FromSeconds(15);
        TextureTimeout = TimeSpan.FromSeconds(20);
    }

    protected override void Awake()
    {
        KeepAcrossScenes();
        BaseUrl = Paths.PhoneUrl;
    }

    protected override void Update(float deltaTime) => journal?.Tick();

    private static bool HasPlayerCode => !string.IsNullOrEmpty(GlobalGameData.PlayerCode);

    private void GetRequest(string path, string argument, Action<string>? callback)
    {
        if (path != Paths.VERISON && !HasPlayerCode)
        {
            return;
        }

        string escaped;
        try
        {
            escaped = Uri.EscapeDataString(argument);
        }
        catch (UriFormatException)
        {
            Log.Warning("请求参数无效，请求未发送。");
            Client.FailLater(callback);
            return;
        }

        Client.Get(path, escaped, callback);
    }

    /// <summary>A GET whose argument is an account id: a malformed id is never put in a path.</summary>
    private void GetByGuid(string path, string? guid, Action<string>? callback)
    {
        if (!HasPlayerCode)
        {
            return;
        }

        if (!AccountId.IsWellFormed(guid))
        {
            Log.Warning("账号格式错误，请求未发送。");
            Client.FailLater(callback);
            return;
        }

        Client.Get(path, guid!, callback);
    }

    /// <summary>A ranking list: the bare path, naming the caller only so the server can mark the caller's own row.</summary>
    private void GetRanking(string path, string? guid, Action<string>? callback)
    {
        if (!HasPlayerCode)
        {
            return;
        }

        Client.Get(path, AccountId.IsWellFormed(guid) ? "?" + ServerRoutes.CallerQuery + "=" + guid : "", callback);
    }

    /// <summary>A whole-record save: through the journal, so it is sent again until the server has kept it.</summary>
    private void SaveRecord(string path, string json)
    {
        if (!HasPlayerCode)
        {
            return;
        }

        if (Journal is { } saves)
        {
            saves.Save(path, json);
        }
        else
        {
            Client.Post(path, json, null);
        }
    }

    /// <summary>The address as given: no base address, no player code, no cipher.</summary>
    private static void GetTextureRequest(string url, Action<Texture?>? callback) =>
        TextureDownload.Start(url, callback, Transport, TextureTimeout, EngineHost.Current.MainThread);

    private void SendSave(string path, string json, Action<SaveOutcome> done) =>
        Client.Send(path, json, text => done(NetHelper.SaveOutcomeOf(text)), status => done(NetHelper.SaveOutcomeOfStatus(status)));

    private void PostRequest(string path, string json, Action<string>? callback, Action? failed = null)
    {
        if (!HasPlayerCode)
        {
            return;
        }

        Client.Post(path, json, callback, failed);
    }
}
