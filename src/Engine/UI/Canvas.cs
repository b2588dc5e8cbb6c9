using System.Numerics;
using Engine.Events;
using Engine.Rendering;
using Engine.Scenes;

namespace Engine.UI;

/// <summary>
/// The root of a UI tree. It draws its subtree's graphics in hierarchy order at its sorting layer and
/// order; a nested canvas with <see cref="OverrideSorting"/> sorts on its own, any other nested canvas is
/// part of its parent. A root screen-space canvas covers the screen in front of the UI camera: it sizes its
/// rectangle to the screen over the scaler's factor and places its object so canvas units land on pixels.
/// </summary>
public sealed class Canvas : Renderer
{
    private RenderMode renderMode = RenderMode.ScreenSpace;

    private readonly UiDrawContext drawContext = new();

    public Canvas() => SortingLayerName = SortingLayers.UI;

    public RenderMode RenderMode
    {
        get => renderMode;
        set
        {
            renderMode = value;
            Hierarchy.Changed();
        }
    }

    /// <summary>A nested canvas that sorts by its own layer and order instead of its parent's.</summary>
    public bool OverrideSorting { get; set; }

    /// <summary>Kept for templates; drawing is always at whole reference pixels.</summary>
    public bool PixelPerfect { get; set; }

    /// <summary>The camera that shows this canvas; null means the main camera.</summary>
    public Camera? WorldCamera { get; set; }

    /// <summary>True when no canvas sits above this one.</summary>
    public bool IsRootCanvas
    {
        get
        {
            for (var t = Transform.Parent; t is not null; t = t.Parent)
            {
                if (t.SceneObject.GetComponent<Canvas>() is { Enabled: true })
                {
                    return false;
                }
            }

            return true;
        }
    }

    /// <summary>Sorts (and draws) on its own: a root canvas or an overriding nested one.</summary>
    public bool IsSortRoot => OverrideSorting || IsRootCanvas;

    public override bool DrawsSubtree => IsSortRoot;

    /// <summary>The root canvas this one belongs to (itself when it is a root).</summary>
    public Canvas RootCanvas
    {
        get
        {
            var root = this;
            for (var t = Transform.Parent; t is not null; t = t.Parent)
            {
                if (t.SceneObject.GetComponent<Canvas>() is { Enabled: true } c)
                {
                    root = c;
                }
            }

            return root;
        }
    }

    public float ScaleFactor => GetComponent<CanvasScaler>()?.ScaleFactor ?? 1f;

    /// <summary>The rectangle of a root screen-space canvas: the screen in canvas units.</summary>
    public System.Numerics.Vector2 DrivenSize
    {
        get
        {
            var scale = ScaleFactor;
            return scale > 0f ? new System.Numerics.Vector2(Screen.Width / scale, Screen.Height / scale) : new System.Numerics.Vector2(Screen.Width, Screen.Height);
        }
    }

    public RectTransform RectTransform => SceneObject.GetOrAddComponent<RectTransform>();

    /// <summary>The camera the canvas is seen through.</summary>
    public Camera? EventCamera => WorldCamera.IsAlive() ? WorldCamera : Camera.Main;

    public override void Draw(DrawContext context)
    {
        if (!IsSortRoot)
        {
            return;
        }

        var camera = WorldCamera.IsAlive() ? WorldCamera : context.Camera;
        UiLayout.Refresh(this, camera);
        drawContext.Reset(context.Renderer, camera);
        DrawNode(SceneObject, drawContext, true);
        while (drawContext.Clip is not null)
        {
            drawContext.PopClip();
        }
    }

    /// <summary>Places a root screen-space canvas over the screen seen by <paramref name="camera"/>.</summary>
    internal void DriveScreenSpace(Camera? camera)
    {
        if (RenderMode != RenderMode.ScreenSpace || !IsRootCanvas)
        {
            return;
        }

        var scale = ScaleFactor;
        if (scale <= 0f)
        {
            scale = 1f;
        }

        RectTransform.SetDriven(DrivenSize);
        var eye = ScreenMapping.Eye(camera);
        var worldScale = scale / ScreenMapping.PixelsPerUnit(camera);
        var parentScale = Transform.Parent?.LossyScale ?? Vector3.One;
        var local = new Vector3(Safe(worldScale, parentScale.X), Safe(worldScale, parentScale.Y), 1f);
        if (Transform.LocalScale != local)
        {
            Transform.LocalScale = local;
        }

        var position = new Vector3(eye.X, eye.Y, 0f);
        if (Transform.Position != position)
        {
            Transform.Position = position;
        }

        if (Transform.LocalEulerAngles != Vector3.Zero)
        {
            Transform.LocalEulerAngles = Vector3.Zero;
        }
    }

    // Placing waits for the first layout or geometry read: the render mode may still change after adding.
    protected override void Awake()
    {
        _ = RectTransform;
        _ = PointerRouter.Current;
    }

    private static void DrawNode(SceneObject node, UiDrawContext context, bool isRoot)
    {
        if (!node.ActiveSelf || node.IsDestroyed)
        {
            return;
        }

        var list = node.ComponentList;
        RectMask2D? mask = null;
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.IsDestroyed || !c.Enabled)
            {
                continue;
            }

            if (!isRoot && c is Canvas { IsSortRoot: true })
            {
                return;
            }

            if (c is RectMask2D m)
            {
                mask = m;
            }
        }

        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is Graphic { Enabled: true, IsDestroyed: false } g)
            {
                try
                {
                    g.DrawUi(context);
                }
                catch (Exception e)
                {
                    EngineHost.Report(e, g, "DrawUi");
                }
            }
        }

        if (mask is not null)
        {
            context.PushClip(mask.ScreenRect(context.Camera));
        }

        var children = node.Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            DrawNode(children[i].SceneObject, context, false);
        }

        if (mask is not null)
        {
            context.PopClip();
        }
    }

    private static float Safe(float a, float b) => b == 0f ? a : a / b;
}
