using System.Globalization;
using System.Numerics;
using Engine.Scenes;
using Engine.Tweens;
using Engine.UI;
using Game.Core;

namespace Game.UI;

/// <summary>The floor banner: "第{0}层" or "神秘商店" slides in over 0.2 s and closes 1.5 s later with its callback.</summary>
public sealed class UIFloorChangePanel : Component
{
    public const string FloorText = "第{0}层";
    public const string ShopText = "神秘商店";
    private const float SlideTime = 0.2f;
    private const float ShowTime = 1.5f;

    private RectTransform? banner;
    private TextLabel? label;
    private Action? callback;

    public bool IsOpen => SceneObject.ActiveSelf;

    public void Open(UIFloorChangePanelParam param)
    {
        banner ??= Build();
        callback = param.Callback;
        label!.Text = param.IsShop ? ShopText : string.Format(CultureInfo.InvariantCulture, FloorText, param.Floor);
        SceneObject.SetActive(true);
        banner.AnchoredPosition = new Vector2(-1200f, 0f);
        banner.AnchorPosTo(Vector2.Zero, SlideTime);
        TimeMgr.Instance?.RemoveTask(Close);
        TimeMgr.Instance?.AddTask(SlideTime + ShowTime, false, Close, false);
    }

    private void Close()
    {
        SceneObject.SetActive(false);
        var done = callback;
        callback = null;
        Tools.Notify(done);
    }

    private RectTransform Build()
    {
        var box = RunPanelKit.Box(Transform, "Banner", Vector2.Zero, new Vector2(900f, 220f), RunPanelKit.PanelColor);
        label = RunPanelKit.Label(box.Transform, "Text", Vector2.Zero, new Vector2(880f, 200f), "", 110f);
        return box;
    }
}
