using System.Numerics;
using Engine.Events;
using Engine.Rendering;
using Engine.Scenes;

namespace Engine.UI;

/// <summary>
/// Clips its children to its rectangle (a scroll viewport) and lets the pointer hit them only inside it.
/// </summary>
public sealed class RectMask2D : Component, IRaycastFilter
{
    public RectTransform RectTransform => SceneObject.GetOrAddComponent<RectTransform>();

    /// <summary>The screen rectangle around the mask's corners.</summary>
    public RectF ScreenRect(Camera? camera)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        RectTransform.GetWorldCorners(corners);
        var minX = float.MaxValue;
        var minY = float.MaxValue;
        var maxX = float.MinValue;
        var maxY = float.MinValue;
        for (var i = 0; i < 4; i++)
        {
            var p = ScreenMapping.WorldToScreen(camera, corners[i]);
            minX = MathF.Min(minX, p.X);
            minY = MathF.Min(minY, p.Y);
            maxX = MathF.Max(maxX, p.X);
            maxY = MathF.Max(maxY, p.Y);
        }

        return new RectF(minX, minY, maxX - minX, maxY - minY);
    }

    public bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera)
    {
        var r = ScreenRect(eventCamera);
        return screenPoint.X >= r.X && screenPoint.X <= r.Right && screenPoint.Y >= r.Y && screenPoint.Y <= r.Bottom;
    }
}
