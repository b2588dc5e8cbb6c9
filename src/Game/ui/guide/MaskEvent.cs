using System.Numerics;
using Engine.Diagnostics;
using Engine.Events;
using Engine.Input;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Game.Core;

namespace Game.UI;

/// <summary>
/// The tutorial mask's raycast filter: the mask image catches every tap except those inside the hole's
/// target, which fall through to what lies below.
/// </summary>
public sealed partial class MaskEvent : Component, IRaycastFilter
{
    #pragma warning disable IDE1006 // the design's name; nothing outside the code binds it
    public GuideData? m_GuideData { get; set; }
    #pragma warning restore IDE1006

    public void SetTarget(GuideData data) => m_GuideData = data;

    /// <summary>True when the mask image takes the tap, false when the tap passes through the hole.</summary>
    public bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera)
    {
        if (m_GuideData is not { } data)
        {
            return true;
        }

        var inside = false;
        if (data.UITarget is { } target && target.IsAlive())
        {
            inside = UiGeometry.RectangleContainsScreenPoint(target, screenPoint, eventCamera);
        }

        if (data.SceneTarge is null && data.SpineTarget is null)
        {
            return !inside;
        }

        var pointer = InputState.Current.PointerPosition;
        var k = GlobalGameData.StandardW / Screen.Width;
        var p = new Vector3((pointer.X * k) - (k * Screen.Width * 0.5f), (pointer.Y * k) - (k * Screen.Height * 0.5f), 0f);
        inside = Tools.InRect(data.CenterPos, data.Rect.Y - data.BlurOffset, data.Rect.X - data.BlurOffset, p);
        if (inside)
        {
            Log.Info("contains --->" + "True");
            return false;
        }

        return true;
    }
}
