/*
 * Gives UI tests a headless driver, simulated pointer input and helpers that place canvases and
 * boxes by screen pixels. The constructor installs a new InputState before it creates the driver,
 * and Dispose installs another and resets the static UI and tween hooks, since these outlive a
 * test. Tap and Drag report pointer events to the current InputState and step the driver to have
 * them processed.
 */
using System.Numerics;
using Engine.Events;
using Engine.Input;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Testing;
using Engine.Tweens;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>A fresh host and input per test; the UI's process-wide hooks put back afterwards.</summary>
public abstract class UiTestBase : IDisposable
{
    protected UiTestBase()
    {
        InputState.Current = new InputState();
        Driver = new HeadlessDriver();
    }

    protected HeadlessDriver Driver { get; }

    protected PointerRouter Router => PointerRouter.Current;

    public void Dispose()
    {
        InputState.Current = new InputState();
        TexturePixels.Sampler = null;
        Tweening.DefaultEase = Ease.OutQuad;
        TextMetrics.MeasureWidth = TextMetrics.Estimate;
        GC.SuppressFinalize(this);
    }

    protected static Canvas MakeCanvas(string name, int order = 0)
    {
        var canvas = new SceneObject(name).AddComponent<Canvas>();
        canvas.SortingOrder = order;
        return canvas;
    }

    /// <summary>A rectangle centred at a point of the reference screen (pixels, y down), with an image.</summary>
    protected static Image Box(string name, Component parent, float screenX, float screenY, float width, float height)
    {
        var o = new SceneObject(name);
        o.Transform.SetParent(parent.Transform, keepWorld: false);
        var rt = o.AddComponent<RectTransform>();
        rt.SizeDelta = new Vector2(width, height);
        UiLayout.Refresh(parent.SceneObject);
        var world = ScreenMapping.ScreenToWorld(null, new Vector2(screenX, screenY));
        // Only x and y come from the screen point; z is the parent's, so the box lies in the
        // parent's plane.
        o.Transform.Position = world with { Z = parent.Transform.Position.Z };
        UiLayout.Refresh(o);
        return o.AddComponent<Image>();
    }

    /// <summary>
    /// A failed conversion gives Vector2.Zero, the same value as a hit on the local origin.
    /// </summary>
    protected static Vector2 ScreenToLocal(RectTransform rect, Vector2 screen) =>
        UiGeometry.ScreenPointToLocalPointInRectangle(rect, screen, null, out var local) ? local : Vector2.Zero;

    /// <summary>
    /// Press and release fall within one frame, as a single step follows both.
    /// </summary>
    protected void Tap(float x, float y)
    {
        InputState.Current.PointerDown(new Vector2(x, y));
        InputState.Current.PointerUp(new Vector2(x, y));
        Driver.Step();
    }

    /// <summary>
    /// The press, each move and the release get a step of their own, so the default drag takes 6
    /// frames. Its moves land at 0.25, 0.5, 0.75 and 1 of the way, so the pointer is already at the
    /// end when it is released.
    /// </summary>
    protected void Drag(Vector2 from, Vector2 to, int steps = 4)
    {
        InputState.Current.PointerDown(from);
        Driver.Step();
        for (var i = 1; i <= steps; i++)
        {
            InputState.Current.PointerMove(Vector2.Lerp(from, to, i / (float)steps));
            Driver.Step();
        }

        InputState.Current.PointerUp(to);
        Driver.Step();
    }
}
