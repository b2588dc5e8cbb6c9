using Engine.Events;
using Engine.Scenes;

namespace Engine.UI;

/// <summary>
/// An on/off control. Changing <see cref="IsOn"/> tells the listeners only when the value really changes;
/// in a group, switching one on switches the others off (each of them tells its own listeners).
/// </summary>
public class Toggle : Selectable, IPointerClickHandler
{
    private bool isOn;
    private ToggleGroup? group;
    private Listeners<bool>? onValueChanged;

    /// <summary>The mark shown while on.</summary>
    public Graphic? Graphic { get; set; }

    public Listeners<bool> OnValueChanged
    {
        get
        {
            // A clone starts with no listeners of its own.
            if (onValueChanged is null || !ReferenceEquals(onValueChanged.Owner, this))
            {
                onValueChanged = new Listeners<bool> { Owner = this };
            }

            return onValueChanged;
        }
    }

    public bool IsOn
    {
        get => isOn;
        set => Set(value, true);
    }

    public ToggleGroup? Group
    {
        get => group.IsAlive() ? group : null;
        set
        {
            group?.Unregister(this);
            group = value;
            value?.Register(this);
            if (value is not null && isOn)
            {
                value.NotifyToggleOn(this, true);
            }
        }
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable)
        {
            IsOn = !isOn;
        }
    }

    internal void Set(bool value, bool notify)
    {
        var g = Group;
        if (!value && isOn && g is { AllowSwitchOff: false } && g.IsActiveAndEnabled && !g.AnyOtherOn(this))
        {
            // The last one on in a group that must keep one stays on.
            return;
        }

        if (value == isOn)
        {
            return;
        }

        isOn = value;
        RefreshMark();
        if (isOn && g is not null)
        {
            g.NotifyToggleOn(this, notify);
        }

        if (notify)
        {
            OnValueChanged.Invoke(isOn);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        RefreshMark();
    }

    protected override void OnDestroy() => group?.Unregister(this);

    private void RefreshMark()
    {
        if (Graphic.IsAlive())
        {
            Graphic.Enabled = isOn;
        }
    }
}
