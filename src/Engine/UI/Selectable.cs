using Engine.Events;
using Engine.Rendering;
using Engine.Scenes;

namespace Engine.UI;

/// <summary>
/// Base of the controls: the interactable flag and a colour tint on the target graphic for the pressed
/// and disabled states.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler
{
    private bool interactable = true;
    private bool pressed;

    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            RefreshTint();
        }
    }

    /// <summary>The graphic tinted by state; the image on the same object when not set.</summary>
    public Graphic? TargetGraphic { get; set; }

    public Color PressedTint { get; set; } = new(0.78f, 0.78f, 0.78f);

    public Color DisabledTint { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>Whether the control takes input now: alive, active, enabled and interactable.</summary>
    public bool IsInteractable => IsActiveAndEnabled && interactable;

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        pressed = true;
        RefreshTint();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        pressed = false;
        RefreshTint();
    }

    protected override void OnEnable() => RefreshTint();

    protected override void OnDisable()
    {
        pressed = false;
        RefreshTint();
    }

    protected void RefreshTint()
    {
        var target = TargetGraphic.IsAlive() ? TargetGraphic : SceneObject?.GetComponent<Graphic>();
        if (target is null)
        {
            return;
        }

        target.Tint = !interactable ? DisabledTint : pressed ? PressedTint : Color.White;
    }
}
