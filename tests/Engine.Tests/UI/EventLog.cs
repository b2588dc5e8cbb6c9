/*
 * Turns each pointer callback into one line of text, the Tag followed by a dot and the event's
 * name, and appends it to Journal. When a test gives several components the same list, the entries
 * show the order in which they were called, across objects.
 */
using Engine.Events;
using Engine.Scenes;

namespace Engine.Tests.UI;

/// <summary>A component that handles every pointer kind and writes what it got into a shared list.</summary>
public class EventLog : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public List<string> Journal { get; set; } = [];

    public string Tag { get; set; } = "";

    public void OnPointerDown(PointerEventData eventData) => Journal.Add(Tag + ".Down");

    public void OnPointerUp(PointerEventData eventData) => Journal.Add(Tag + ".Up");

    public void OnPointerClick(PointerEventData eventData) => Journal.Add(Tag + ".Click");

    public void OnBeginDrag(PointerEventData eventData) => Journal.Add(Tag + ".BeginDrag");

    public void OnDrag(PointerEventData eventData) => Journal.Add(Tag + ".Drag");

    public void OnEndDrag(PointerEventData eventData) => Journal.Add(Tag + ".EndDrag");
}
