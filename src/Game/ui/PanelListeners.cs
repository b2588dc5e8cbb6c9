using Engine.Events;
using Engine.Scenes;
using Engine.UI;

namespace Game.UI;

/// <summary>
/// The listeners a panel attaches while it is open, written once as a table of widget and handler:
/// <see cref="AddAll"/> and <see cref="RemoveAll"/> walk the same table, so no listener is added
/// without being taken off again. Widgets are looked up at each walk, as the panel's view may come later.
/// </summary>
public sealed class PanelListeners
{
    private readonly List<(Func<Component?> Widget, Action<PointerEventData> Handler)> clicks = [];
    private readonly List<(Func<Toggle?> Toggle, Action<bool> Handler)> toggles = [];

    public PanelListeners Click(Func<Component?> widget, Action<PointerEventData> handler)
    {
        clicks.Add((widget, handler));
        return this;
    }

    public PanelListeners Toggled(Func<Toggle?> toggle, Action<bool> handler)
    {
        toggles.Add((toggle, handler));
        return this;
    }

    public void AddAll()
    {
        foreach (var (widget, handler) in clicks)
        {
            UIEvent.AddListener(ObjectOf(widget()), PointerKind.PointerClick, handler);
        }

        foreach (var (toggle, handler) in toggles)
        {
            toggle()?.OnValueChanged.AddListener(handler);
        }
    }

    public void RemoveAll()
    {
        foreach (var (widget, handler) in clicks)
        {
            UIEvent.RemoveListener(ObjectOf(widget()), PointerKind.PointerClick, handler);
        }

        foreach (var (toggle, handler) in toggles)
        {
            toggle()?.OnValueChanged.RemoveListener(handler);
        }
    }

    private static SceneObject? ObjectOf(Component? widget) => widget?.SceneObject;
}
