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
    public RectF ScreenRect(Camera? camera) => UiGeometry.ScreenRectUnplaced(RectTransform, camera);

    public bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera)
    {
        var r = ScreenRect(eventCamera);
        return screenPoint.X >= r.X && screenPoint.X <= r.Right && screenPoint.Y >= r.Y && screenPoint.Y <= r.Bottom;
    }
}
