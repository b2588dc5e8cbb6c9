using Engine.Events;

namespace Engine.UI;

/// <summary>A control that tells its click listeners when clicked while active and interactable.</summary>
public class Button : Selectable, IPointerClickHandler
{
    private Listeners? onClick;
    private Button? onClickOwner;

    /// <summary>The click listeners; a clone starts with none.</summary>
    public Listeners OnClick
    {
        get
        {
            if (onClick is null || onClickOwner != this)
            {
                onClick = new Listeners();
                onClickOwner = this;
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
