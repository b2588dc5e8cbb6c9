using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Game.UI;

namespace Game.Desktop.PanelDemo;

/// <summary>
/// The tutorial's forced step over a start button (--ui-demo guide): the screen masked but for a hole
/// over the button, and the hand on it.
/// </summary>
public static class GuideDemo
{
    /// <summary>The shipped forced step that points at the main screen's start button.</summary>
    public const int StepId = 88002;

    /// <summary>Where the button stands, in canvas units from the screen's centre (y up), and its size.</summary>
    public static readonly Vector2 ButtonCentre = new(0, -740);
    public static readonly Vector2 ButtonSize = new(520, 170);

    public static void Open()
    {
        var screen = new SceneObject("GuideTargets");
        screen.AddComponent<Canvas>();
        screen.AddComponent<CanvasScaler>();
        var button = new SceneObject("StartBtn");
        button.Transform.SetParent(screen.Transform, false);
        var rect = button.AddComponent<RectTransform>();
        rect.SizeDelta = ButtonSize;
        rect.AnchoredPosition = ButtonCentre;
        button.AddComponent<Image>().Color = new Color(0.3f, 0.8f, 0.3f, 1f);
        button.AddComponent<GuideComponent>().GuideId = StepId;

        var director = GuideSystemMgr.Instance;
        director.TestInit();
        director.ChangeGuideObjDicData(screen);
        director.ChangeGuideDataById(StepId);
    }
}
