using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;

namespace Game.Desktop.ProfileInUse;

/// <summary>
/// What a second start of a profile that a game already plays shows instead of the game: two games of one
/// profile would write their progress over each other's, so this one says why it does not open and ends
/// when its window is closed, having touched none of the profile's files. A data folder that cannot hold
/// a profile at all is told on the same screen, with its own title and what is wrong.
/// </summary>
public static class ProfileInUseScene
{
    public const string Name = "ProfileInUse";
    public const string TitleText = "这个存档正在使用中";
    public const string BodyText = "这个存档已经在另一个游戏窗口中运行。\n请回到那个窗口继续游戏，或者先关闭它再重新启动。";
    public const string UnusableTitleText = "存档文件夹无法使用";

    public static readonly Color Backdrop = Color.FromBytes(40, 30, 24);
    public static readonly Color PanelColor = Color.FromBytes(92, 62, 40);
    public static readonly Color TextColor = Color.FromBytes(255, 236, 200);

    public static void Register(SceneManager scenes) => Register(scenes, TitleText, BodyText);

    /// <summary>The same screen with another message.</summary>
    public static void Register(SceneManager scenes, string title, string body) => scenes.Register(Name, _ => Build(title, body));

    private static void Build(string title, string body)
    {
        new SceneObject("Main Camera").AddComponent<Camera>().Background = Backdrop;
        var canvas = new SceneObject("ProfileInUseCanvas").AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>().MatchWidthOrHeight = 1f;

        var panel = new SceneObject("Panel");
        panel.Transform.SetParent(canvas.Transform, keepWorld: false);
        var rect = panel.AddComponent<RectTransform>();
        rect.SizeDelta = new System.Numerics.Vector2(940f, 620f);
        panel.AddComponent<Image>().Color = PanelColor;

        Label(rect, "Title", title, 64f, 180f);
        Label(rect, "Body", body, 44f, -70f);
    }

    private static void Label(RectTransform parent, string name, string text, float size, float y)
    {
        var o = new SceneObject(name);
        o.Transform.SetParent(parent.Transform, keepWorld: false);
        var rect = o.AddComponent<RectTransform>();
        rect.SizeDelta = new System.Numerics.Vector2(840f, 300f);
        rect.AnchoredPosition = new System.Numerics.Vector2(0f, y);
        var label = o.AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = size;
        label.Color = TextColor;
        label.Alignment = TextAnchor.MiddleCenter;
        label.Wrap = true;
        label.RaycastTarget = false;
    }
}
