/*
 * Builds a camera and one status label, then takes a guest login through its steps. Build attaches
 * the component and hands it the label; Start then initialises the paths, runs the version check
 * and, from that check's callback, logs in, with EnterMain as the login's own callback. A failure
 * only replaces the label's text and loads no other scene.
 */
using System.Numerics;
using Engine;
using Engine.Platform;
using Engine.Rendering;
using Engine.Scenes;
using Game.Board;
using Game.Core;
using Game.Online;

namespace Game.Desktop.Login;

/// <summary>
/// The first scene until the login screen exists: a guest login as this device (after the server's
/// version answered), then the main scene.
/// </summary>
public sealed class LoginScene : Component
{
    public const string SceneName = "Login";
    public const string LoggingInText = "正在登录……";
    public const string UnreachableText = "服务器无法连接";
    public const string FailedText = "登录失败";

    private WorldLabel? status;

    public static void Register(SceneManager scenes) => scenes.Register(SceneName, Build);

    protected override void Start()
    {
        if (!PathConfig.Init())
        {
            Show(UnreachableText);
            return;
        }

        GlobalGameData.PlayerCode = DeviceId.Shared.Value;
        // Subscribed before the check starts, so the handler is in place by the time a login can
        // fail.
        LoadMgr.Instance!.OnFailed += () => Show(FailedText);
        new VersionCheck(_ => LoadMgr.Instance?.LoginGuest(EnterMain), () => Show(UnreachableText)).Start();
    }

    private static void Build(Scene scene)
    {
        new SceneObject("Main Camera").AddComponent<Camera>();
        var node = new SceneObject("Status");
        node.Transform.Position = new Vector3(0f, -2f, 0f);
        var label = node.AddComponent<WorldLabel>();
        label.Text = LoggingInText;
        label.Size = 0.7f;
        label.SortingLayerName = SortingLayers.UI;
        node.AddComponent<LoginScene>().status = label;
    }

    private static void EnterMain() => EngineHost.Current.Scenes.Load(MainScene.Name);

    private void Show(string text)
    {
        // Callbacks from the check or the login can come after the label is gone, so the text is
        // set only while it is alive.
        if (status.IsAlive())
        {
            status.Text = text;
        }
    }
}
