using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;

namespace Engine.UI;

/// <summary>
/// Something a canvas draws and the pointer can hit: a colour, an optional material, the raycast-target
/// flag. Subclasses draw through <see cref="DrawUi"/> in hierarchy order.
/// </summary>
public abstract class Graphic : Component
{
    private RectTransform? rectTransform;

    public Color Color { get; set; } = Color.White;

    /// <summary>Off: the pointer passes through this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>A shader by name, such as <see cref="UiMaterials.Grey"/>; null draws plainly.</summary>
    public Material? Material { get; set; }

    /// <summary>The rectangle this graphic fills; added when the object has none yet.</summary>
    public RectTransform RectTransform
    {
        get
        {
            if (!rectTransform.IsAlive() || rectTransform.SceneObject != SceneObject)
            {
                rectTransform = SceneObject.GetOrAddComponent<RectTransform>();
            }

            return rectTransform;
        }
    }

    /// <summary>The nearest canvas above (or on) this object.</summary>
    public Canvas? Canvas => SceneObject.GetComponentInParent<Canvas>();

    /// <summary>A multiplier set by the control that owns this graphic (pressed or disabled tints).</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>The colour drawn: own colour, tint, and the grey material's desaturation for solids and text.</summary>
    public Color DrawColor
    {
        get
        {
            var c = Color * Tint;
            return UiMaterials.IsGrey(Material) ? UiMaterials.ToGrey(c) : c;
        }
    }

    /// <summary>Draws this graphic; the canvas calls it in hierarchy order.</summary>
    public abstract void DrawUi(UiDrawContext context);

    /// <summary>Whether a point in this object's own space hits the graphic (inside its rectangle by default).</summary>
    public virtual bool HitsLocalPoint(Vector2 local)
    {
        var r = RectTransform.Rect;
        return local.X >= r.X && local.X <= r.Right && local.Y >= r.Y && local.Y <= r.Bottom;
    }

    /// <summary>What this graphic asks of a layout group when nothing else says: -1 for no opinion.</summary>
    public virtual Vector2 PreferredSize => new(-1f, -1f);
}
