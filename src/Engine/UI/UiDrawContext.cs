using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>What a graphic draws with: the backend, the camera mapping and the clip stack of its canvas.</summary>
public sealed class UiDrawContext
{
    private readonly List<RectF> clips = [];

    public IRenderer Renderer { get; internal set; } = null!;

    public Camera? Camera { get; internal set; }

    /// <summary>The clip in force, in screen pixels; null when nothing clips.</summary>
    public RectF? Clip => clips.Count == 0 ? null : clips[^1];

    public Vector2 ToScreen(Vector3 world) => ScreenMapping.WorldToScreen(Camera, world);

    /// <summary>The screen quad of a rectangle given in <paramref name="rect"/>'s own space.</summary>
    public Quad ToScreen(RectTransform rect, RectF local)
    {
        var m = rect.Transform.LocalToWorld;
        return new Quad(
            ToScreen(Vector3.Transform(new Vector3(local.X, local.Bottom, 0f), m)),
            ToScreen(Vector3.Transform(new Vector3(local.Right, local.Bottom, 0f), m)),
            ToScreen(Vector3.Transform(new Vector3(local.Right, local.Y, 0f), m)),
            ToScreen(Vector3.Transform(new Vector3(local.X, local.Y, 0f), m)));
    }

    /// <summary>Screen pixels per canvas unit at this rectangle (its scale included).</summary>
    public float PixelScale(RectTransform rect)
    {
        var m = rect.Transform.LocalToWorld;
        var a = ToScreen(Vector3.Transform(Vector3.Zero, m));
        var b = ToScreen(Vector3.Transform(Vector3.UnitY, m));
        return Vector2.Distance(a, b);
    }

    /// <summary>Intersects with the clip in force and pushes the result to the backend.</summary>
    public void PushClip(RectF screen)
    {
        if (clips.Count > 0)
        {
            var c = clips[^1];
            var x = MathF.Max(c.X, screen.X);
            var y = MathF.Max(c.Y, screen.Y);
            var right = MathF.Min(c.Right, screen.Right);
            var bottom = MathF.Min(c.Bottom, screen.Bottom);
            screen = new RectF(x, y, MathF.Max(0f, right - x), MathF.Max(0f, bottom - y));
        }

        clips.Add(screen);
        Renderer.PushClip(screen);
    }

    public void PopClip()
    {
        if (clips.Count == 0)
        {
            return;
        }

        clips.RemoveAt(clips.Count - 1);
        Renderer.PopClip();
    }

    internal void Reset(IRenderer renderer, Camera? camera)
    {
        Renderer = renderer;
        Camera = camera;
        clips.Clear();
    }
}
