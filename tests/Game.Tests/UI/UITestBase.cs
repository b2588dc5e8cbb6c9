using System.Numerics;
using Engine.Events;
using Engine.Input;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Game.Core;
using Game.Player;
using Game.Tests.Core;
using Game.Tests.Player;
using Game.UI;

namespace Game.Tests.UI;

/// <summary>
/// A headless scene with the panel manager as the main scene sets it up: camera, shared dim mask,
/// input blocker. Panel templates come from the shipped content unless a test hands in its own.
/// </summary>
public abstract class UITestBase : PlayerTestBase
{
    private readonly IAssetSource? shippedSource = ResourcesLoader.AssetSource;

    protected UITestBase()
    {
        InputState.Current = new InputState();
        UIEvent.ClearRegistry();
        UIComponents.RegisterAll();
        GuideSystemMgr.Instance.Clear();
        new SceneObject("Main Camera").AddComponent<Camera>();
        Manager = UIManager.Instance!;
        var mask = new SceneObject("Mask").AddComponent<Image>();
        mask.Color = new Color(0f, 0f, 0f, 0.6f);
        mask.Transform.SetParent(Manager.Transform, false);
        Blocker = new SceneObject("GlobalMask");
        Blocker.AddComponent<ScreenBlocker>();
        Blocker.Transform.SetParent(Manager.Transform, false);
        Manager.SetSceneValues(null, mask, UiMaterials.Grey, Blocker);
    }

    protected UIManager Manager { get; }

    protected SceneObject Blocker { get; }

    public override void Dispose()
    {
        ResourcesLoader.AssetSource = shippedSource;
        InputState.Current = new InputState();
        UIEvent.ClearRegistry();
        base.Dispose();
    }

    /// <summary>Opens the panel and steps until its template has loaded and it shows.</summary>
    protected T Open<T>(UIOpenParameterBase? param)
        where T : UIBasePanel
    {
        var panel = Manager.OpenPanel<T>(param, null);
        Assert.True(Driver.RunUntil(() => panel.PanelObject is not null, 2f), typeof(T).Name + " never loaded");
        return panel;
    }

    /// <summary>Steps until the open animation is over and input is unblocked.</summary>
    protected void Settle() => Assert.True(Driver.RunUntil(() => !Manager.IsIgnoringEvents, 2f));

    /// <summary>A press and release at the centre of the object, routed like a real tap.</summary>
    protected void Tap(Component target) => Tap(ScreenOf(target));

    protected void Tap(Vector2 screen)
    {
        InputState.Current.PointerDown(screen);
        InputState.Current.PointerUp(screen);
        Driver.Step();
    }

    /// <summary>A 200 × 200 image on a canvas of its own, at the screen's centre.</summary>
    protected static Image Widget(string name)
    {
        var canvas = new SceneObject("Canvas " + name).AddComponent<Canvas>();
        var node = new SceneObject(name);
        node.Transform.SetParent(canvas.Transform, false);
        node.AddComponent<RectTransform>().SizeDelta = new Vector2(200, 200);
        return node.AddComponent<Image>();
    }

    protected static Vector2 ScreenOf(Component target)
    {
        var rect = target.SceneObject.GetOrAddComponent<RectTransform>();
        if (target.SceneObject.GetComponentInParent<Canvas>() is { } canvas)
        {
            UiLayout.Refresh(canvas.RootCanvas, null);
        }

        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        return ScreenMapping.WorldToScreen(null, (corners[0] + corners[2]) * 0.5f);
    }

    /// <summary>A panel template made in code: a canvas root with a view and optionally a centre node.</summary>
    protected static SceneObject PanelTemplate(string name, bool alwaysShow = false, bool mask = false, bool centre = false)
    {
        var root = SceneObject.CreateTemplate(name);
        root.AddComponent<Canvas>();
        root.AddComponent<CanvasScaler>();
        var view = root.AddComponent<UIBasePanelEntity>();
        view.m_AlwaysShow = alwaysShow;
        view.m_Mask = mask;
        if (centre)
        {
            var node = SceneObject.CreateTemplate("Center");
            node.Transform.SetParent(root.Transform, false);
            view.mCenterTrans = node.Transform;
        }

        return root;
    }

    /// <summary>Serves the given templates by address; loads complete when the test says so.</summary>
    private protected FakeAssetSource UseTemplates(params SceneObject[] templates)
    {
        var source = new FakeAssetSource();
        foreach (var t in templates)
        {
            source.Assets[t.Name] = t;
        }

        ResourcesLoader.AssetSource = source;
        return source;
    }
}
