/*
 * PointerRouter tests an object's components for these interfaces and calls the matching method on
 * the live ones, logging what they throw.
 */
namespace Engine.Events;

/// <summary>Marks a component that receives some pointer event kind.</summary>
public interface IPointerHandler
{
}

public interface IPointerEnterHandler : IPointerHandler
{
    void OnPointerEnter(PointerEventData eventData);
}

public interface IPointerExitHandler : IPointerHandler
{
    void OnPointerExit(PointerEventData eventData);
}

public interface IPointerDownHandler : IPointerHandler
{
    void OnPointerDown(PointerEventData eventData);
}

/// <summary>
/// Goes to the object that took the press, wherever the release lands, or early when another
/// object's drag takes over.
/// </summary>
public interface IPointerUpHandler : IPointerHandler
{
    void OnPointerUp(PointerEventData eventData);
}

public interface IPointerClickHandler : IPointerHandler
{
    void OnPointerClick(PointerEventData eventData);
}

/// <summary>
/// Reaches only an object that also had a live IDragHandler at the press, since that interface
/// selects the drag target.
/// </summary>
public interface IBeginDragHandler : IPointerHandler
{
    void OnBeginDrag(PointerEventData eventData);
}

public interface IDragHandler : IPointerHandler
{
    void OnDrag(PointerEventData eventData);
}

public interface IEndDragHandler : IPointerHandler
{
    void OnEndDrag(PointerEventData eventData);
}

/// <summary>Takes the mouse wheel; <see cref="PointerEventData.ScrollDelta"/> is the drag it stands for.</summary>
public interface IScrollHandler : IPointerHandler
{
    void OnScroll(PointerEventData eventData);
}
