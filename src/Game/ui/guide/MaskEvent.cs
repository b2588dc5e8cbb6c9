using System.Numerics;
using Engine.Events;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;

namespace Game.UI;

/// <summary>
/// The tutorial mask's raycast filter: the mask image catches every tap except those inside the hole's
/// target, which fall through to the control below.
/// </summary>
public sealed partial class MaskEvent : Component, IRaycastFilter
{
    public GuideData? m_GuideData { get; set; }

    /// <summary>True when the mask image takes the tap, false when the tap passes through the hole.</summary>
    public bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera)
    {
        var target = m_GuideData?.Target;
        if (target is null || !target.IsAlive())
        {
            return true;
        }

        var local = target.Transform.InverseTransformPoint(ScreenMapping.ScreenToWorld(eventCamera, screenPoint));
        var r = target.Rect;
        var inside = local.X >= r.X && local.X <= r.Right && local.Y >= r.Y && local.Y <= r.Bottom;
        return !inside;
    }
}
