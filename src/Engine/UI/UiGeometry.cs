using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Conversions between the reference screen (pixels, y down) and rectangles. A null camera means the
/// camera of the rectangle's canvas (the main camera unless the canvas names one).
/// </summary>
public static class UiGeometry
{
    public static Vector2 WorldToScreenPoint(Camera? camera, Vector3 world) => ScreenMapping.WorldToScreen(camera ?? Camera.Main, world);

    /// <summary>The screen point in the rectangle's own space (its pivot at the origin, y up).</summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screen, Camera? camera, out Vector2 local)
    {
        UiLayout.PlaceCanvasOf(rect);
        var world = ScreenMapping.ScreenToWorld(CameraFor(rect, camera), screen);
        if (!Matrix4x4.Invert(rect.Transform.LocalToWorld, out var inverse))
        {
            local = Vector2.Zero;
            return false;
        }

        var p = Vector3.Transform(world, inverse);
        local = new Vector2(p.X, p.Y);
        return true;
    }

    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screen, Camera? camera = null)
    {
        if (!ScreenPointToLocalPointInRectangle(rect, screen, camera, out var local))
        {
            return false;
        }

        var r = rect.Rect;
        return local.X >= r.X && local.X <= r.Right && local.Y >= r.Y && local.Y <= r.Bottom;
    }

    /// <summary>The rectangle's screen bounds.</summary>
    public static RectF ScreenRect(RectTransform rect, Camera? camera = null)
    {
        UiLayout.PlaceCanvasOf(rect);
        return ScreenRectUnplaced(rect, camera);
    }

    /// <summary>The screen bounds as the transforms stand; the draw and hit passes have placed the canvas.</summary>
    internal static RectF ScreenRectUnplaced(RectTransform rect, Camera? camera)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.CornersUnplaced(corners);
        var cam = CameraFor(rect, camera);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < 4; i++)
        {
            var p = ScreenMapping.WorldToScreen(cam, corners[i]);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }

        return new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    private static Camera? CameraFor(RectTransform rect, Camera? camera) =>
        camera ?? rect.SceneObject.GetComponentInParent<Canvas>()?.RootCanvas.EventCamera ?? Camera.Main;
}
