using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Scenes;
using Engine.Sdk;
using Engine.UI;
using Game.Core;
using Game.Online;
using Wire;

namespace Game.Tests.Online;

/// <summary>
/// The login scene from the shipped template over a scripted server (no sockets): the version answers
/// with the build's version unless told otherwise, the logins with one account, and the loading steps
/// are held until the test lets them answer. "Main" is an empty scene.
/// </summary>
public abstract class LoginScreenTestBase : SdkTestBase
{
    public const string Account = "0123456789abcdef0123456789abcdef";

    protected LoginScreenTestBase()
    {
        NetManager.ResetForTests();
        LocalServer.ResetForTests();
        LoadMgr.Data = Steps;
        Transport = new FakeTransport((url, _) => Task.FromResult(Fault?.Invoke(url) ?? (Offline
            ? NetResponse.Failed("connection refused")
            : new NetResponse(false, 200, DataCipher.Encipher(Reply(url), CoreSecret), ""))));
        NetManager.Transport = Transport;
        HostBridge.CurrentActivity = Host;
        LoginPanel.DeviceIdSource = () => DeviceIdValue;
        EngineHost.Current.Scenes.Register(LoginScene.Name, LoginScene.Build);
        EngineHost.Current.Scenes.Register(LoginPanel.MainSceneName, _ => new SceneObject("MainMarker"));
    }

    protected static string CoreSecret => TestSecret;

    private protected FakeTransport Transport { get; }

    protected RecordingHost Host { get; } = new();

    protected HeldSteps Steps { get; } = new();

    protected string ServerVersion { get; set; } = WireVersion.AppVersion;

    protected string LoginReply { get; set; } = """{"msg":"","code":200,"data":{"guid":"0123456789abcdef0123456789abcdef"}}""";

    protected string? DeviceIdValue { get; set; } = "device-1";

    /// <summary>The reply to the profile request; null answers like every other request.</summary>
    protected string? PlayerReply { get; set; }

    /// <summary>Answers instead of the scripted server when it gives a response; for fault tests.</summary>
    private protected Func<string, NetResponse?>? Fault { get; set; }

    /// <summary>Every request fails as with no network.</summary>
    protected bool Offline { get; set; }

    protected string UpdateUrl { get; set; } = "https://game.example/update";

    protected LoginPanel Screen => EngineHost.Current.Scenes.FindFirstActive<LoginPanel>()!;

    protected static bool InMain => EngineHost.Current.Scenes.ActiveScene.Name == LoginPanel.MainSceneName;

    public override void Dispose()
    {
        NetManager.ResetForTests();
        LocalServer.ResetForTests();
        LoadMgr.Data = null;
        LoginPanel.DeviceIdSource = static () => Engine.Platform.DeviceId.Shared.Value;
        LoginPanel.StartNewProfile = static () => Engine.Platform.DeviceId.Shared.StartOver(evenWhenReadable: true) ? Engine.Platform.DeviceId.Shared.Value : null;
        Engine.Platform.UrlOpener.Launcher = null;
        base.Dispose();
    }

    /// <summary>Opens the login scene and steps until the version answer has been read.</summary>
    protected LoginPanel Open()
    {
        EngineHost.Current.Scenes.Load(LoginScene.Name);
        Driver.Step();
        Assert.True(StepUntil(() => Transport.Urls.Count > 0 && Screen.Version is not null));
        return Screen;
    }

    /// <summary>
    /// Steps frames until <paramref name="done"/> holds, bounded in real time: the template load and the
    /// replies finish on other threads, which a busy machine may hold back for many frames.
    /// </summary>
    protected bool StepUntil(Func<bool> done)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!done())
        {
            if (clock.Elapsed.TotalSeconds > 20)
            {
                return false;
            }

            Driver.Step();
            Thread.Sleep(1);
        }

        return true;
    }

    protected void Tap(Component target) => TapAt(CentreOf(target));

    /// <summary>Where <paramref name="target"/>'s centre is on the screen, in reference pixels.</summary>
    protected static Vector2 CentreOf(Component target)
    {
        if (target.SceneObject.GetComponentInParent<Canvas>() is { } canvas)
        {
            UiLayout.Refresh(canvas.RootCanvas, null);
        }

        Span<Vector3> corners = stackalloc Vector3[4];
        target.SceneObject.GetOrAddComponent<RectTransform>().GetWorldCorners(corners);
        return ScreenMapping.WorldToScreen(null, (corners[0] + corners[2]) * 0.5f);
    }

    protected void TapAt(Vector2 screen)
    {
        InputState.Current.PointerDown(screen);
        InputState.Current.PointerUp(screen);
        Driver.Step();
    }

    protected bool Shown(Component? c) => c is not null && c.SceneObject.ActiveInHierarchy;

    protected bool Shown(SceneObject? o) => o is not null && o.ActiveInHierarchy;

    private string Reply(string url)
    {
        if (url.Contains(ServerRoutes.Version, StringComparison.Ordinal))
        {
            return "{\"msg\":\"\",\"code\":200,\"data\":{\"url\":\"" + UpdateUrl + "\",\"version\":\"" + ServerVersion + "\",\"packageDays\":7}}";
        }

        if (PlayerReply is not null && url.Contains(ServerRoutes.GetPlayer, StringComparison.Ordinal))
        {
            return PlayerReply;
        }

        if (url.Contains(ServerRoutes.Login, StringComparison.Ordinal))
        {
            return LoginReply;
        }

        return """{"msg":"","code":200,"data":{"guid":"0123456789abcdef0123456789abcdef"}}""";
    }

    protected sealed class RecordingHost : IHostActivity
    {
        public List<string> Calls { get; } = [];

        public void Call(string method, params object[] args) => Calls.Add(method);
    }

    /// <summary>The five loading steps, each held until the test lets it answer.</summary>
    protected sealed class HeldSteps : ILoginData
    {
        public List<Action> Held { get; } = [];

        public void AnswerAll()
        {
            foreach (var done in Held.ToArray())
            {
                done();
            }
        }

        public bool InitProfile(string playerReply) => NetHelper.GetObject<LoginData>(playerReply) is not null;

        public void InitShop(Action done) => Held.Add(done);

        public void InitYesterdayRank(Action done) => Held.Add(done);

        public void InitSignIn(Action done) => Held.Add(done);

        public void InitTask(Action done) => Held.Add(done);

        public void InitGuide(Action done) => Held.Add(done);
    }
}
