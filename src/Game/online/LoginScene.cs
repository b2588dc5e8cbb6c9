using Engine.Assets;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Templates;
using Game.UI;
using Wire;

namespace Game.Online;

/// <summary>
/// The first scene: the host bridge with the pass phrase, the analytics life-cycle reporter, and the login
/// screen made from its template. Both scene objects outlive the scene; the screen goes with it.
/// </summary>
public static class LoginScene
{
    public const string Name = "Login";
    public const string Template = "LoginPanel";

    public static void Register(SceneManager scenes) => scenes.Register(Name, Build);

    public static void Build(Scene scene)
    {
        UIComponents.RegisterAll();
        ComponentRegistry.Register<LoginPanel>();
        ComponentRegistry.Register<TermsPanel>();
        new SceneObject("Main Camera").AddComponent<Camera>();
        new SceneObject(nameof(WeChatBridge)).AddComponent<WeChatBridge>();
        new SceneObject(nameof(UmengAndroidLifeCycleCallBack)).AddComponent<UmengAndroidLifeCycleCallBack>();
        if (Resources.LoadTemplate("Templates/" + Template) is not { } template)
        {
            Log.Error("登录界面无法加载：" + Template);
            return;
        }

        // The build's version is set before the first frame; the server's answer comes later.
        var screen = template.Clone(Template).GetComponent<LoginPanel>();
        if (screen is not null)
        {
            screen.VersionContent = WireVersion.AppVersion;
        }
    }
}
