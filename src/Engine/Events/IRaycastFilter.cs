using System.Numerics;
using Engine.Rendering;

namespace Engine.Events;

/// <summary>
/// A component on a graphic's object (or an ancestor up to its canvas) that can refuse a hit: false means
/// the graphic is skipped and the search goes on below it (a click-through hole in a tutorial mask).
/// </summary>
public interface IRaycastFilter
{
    bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera);
}
