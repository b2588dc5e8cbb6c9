using Engine.Events;

namespace Engine.UI;

/// <summary>A control that tells its click listeners when clicked while active and interactable.</summary>
public class Button : Selectable, IPointerClickHandler
{
    private Listeners? onClick;

    /// <summary>The click listeners; a clone starts with none.</summary>
    public Listeners OnClick
    {
        get
        {
            if (onClick is null || !ReferenceEquals(onClick.Owner, this))
            {
                onClick = new Listeners { Owner = this };
            }

            return onClick;
        }
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable)
        {
            OnClick.Invoke();
        }
    }
}
