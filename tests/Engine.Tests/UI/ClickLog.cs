/*
 * Records each click as Tag plus ".Click" in a replaceable list, then runs an optional callback.
 */
using Engine.Events;
using Engine.Scenes;

namespace Engine.Tests.UI;

/// <summary>Handles only clicks.</summary>
public class ClickLog : Component, IPointerClickHandler
{
    public List<string> Journal { get; set; } = [];

    public string Tag { get; set; } = "";

    public Action? Then { get; set; }

    public void OnPointerClick(PointerEventData eventData)
    {
        Journal.Add(Tag + ".Click");
        // Runs after the entry is added, so the callback can already find this click in Journal.
        Then?.Invoke();
    }
}
