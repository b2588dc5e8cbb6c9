using Engine.Events;
using Engine.Scenes;
using Game.Core;

namespace Game.UI;

/// <summary>
/// Pointer handlers attached to an object by code. Each kind's handlers run in the order added, over the
/// list as it was when the event began; a click first tells the voluntary tutorial hint to close.
/// </summary>
public sealed class UIEvent : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
    IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private static readonly Dictionary<SceneObject, UIEvent> UIEventDict = [];

    static UIEvent() => StateRegistry.Register(ClearRegistry);

    public Action<PointerEventData>? OnPointerEnterNotify { get; private set; }

    public Action<PointerEventData>? OnPointerExitNotify { get; private set; }

    public Action<PointerEventData>? OnPointerClickrNotify { get; private set; }

    public Action<PointerEventData>? OnPointerDownNotify { get; private set; }

    public Action<PointerEventData>? OnPointerUpNotify { get; private set; }

    public Action<PointerEventData>? OnBeginDragNotify { get; private set; }

    public Action<PointerEventData>? OnDragNotify { get; private set; }

    public Action<PointerEventData>? OnEndDragNotify { get; private set; }

    /// <summary>Appends the handler to the object's list of the kind (twice when added twice).</summary>
    public static void AddListener(SceneObject? target, PointerKind kind, Action<PointerEventData>? handler)
    {
        if (target is null || target.IsDestroyed)
        {
            return;
        }

        var component = Find(target);
        if (component is null)
        {
            component = GetOrAdd(target);
            UIEventDict[target] = component;
        }

        component.Change(kind, handler, add: true);
    }

    /// <summary>Removes the last equal handler of the kind; adds no component.</summary>
    public static void RemoveListener(SceneObject? target, PointerKind kind, Action<PointerEventData>? handler)
    {
        if (target is not null && Find(target) is { } component)
        {
            component.Change(kind, handler, add: false);
        }
    }

    public static UIEvent GetOrAdd(SceneObject target) => target.GetOrAddComponent<UIEvent>();

    /// <summary>Forgets every registration; for a fresh start of the process-wide registry.</summary>
    public static void ClearRegistry() => UIEventDict.Clear();

    public void OnPointerEnter(PointerEventData eventData) => OnPointerEnterNotify?.Invoke(eventData);

    public void OnPointerExit(PointerEventData eventData) => OnPointerExitNotify?.Invoke(eventData);

    public void OnPointerDown(PointerEventData eventData) => OnPointerDownNotify?.Invoke(eventData);

    public void OnPointerUp(PointerEventData eventData) => OnPointerUpNotify?.Invoke(eventData);

    public void OnPointerClick(PointerEventData eventData)
    {
        EventManager.OnCloseGuidancePanel.BroadCastEvent();
        OnPointerClickrNotify?.Invoke(eventData);
    }

    public void OnBeginDrag(PointerEventData eventData) => OnBeginDragNotify?.Invoke(eventData);

    public void OnDrag(PointerEventData eventData) => OnDragNotify?.Invoke(eventData);

    public void OnEndDrag(PointerEventData eventData) => OnEndDragNotify?.Invoke(eventData);

    protected override void OnDestroy()
    {
        if (UIEventDict.TryGetValue(SceneObject, out var registered) && registered == this)
        {
            UIEventDict.Remove(SceneObject);
        }
    }

    // A destroyed object's entry never answers, whether or not its destroy step ran.
    private static UIEvent? Find(SceneObject target)
    {
        if (!UIEventDict.TryGetValue(target, out var component))
        {
            return null;
        }

        if (component.IsDestroyed || target.IsDestroyed)
        {
            UIEventDict.Remove(target);
            return null;
        }

        return component;
    }

    private void Change(PointerKind kind, Action<PointerEventData>? handler, bool add)
    {
        switch (kind)
        {
            case PointerKind.PointerEnter:
                OnPointerEnterNotify = Combine(OnPointerEnterNotify, handler, add);
                break;
            case PointerKind.PointerExit:
                OnPointerExitNotify = Combine(OnPointerExitNotify, handler, add);
                break;
            case PointerKind.PointerDown:
                OnPointerDownNotify = Combine(OnPointerDownNotify, handler, add);
                break;
            case PointerKind.PointerUp:
                OnPointerUpNotify = Combine(OnPointerUpNotify, handler, add);
                break;
            case PointerKind.PointerClick:
                OnPointerClickrNotify = Combine(OnPointerClickrNotify, handler, add);
                break;
            case PointerKind.Drag:
                OnDragNotify = Combine(OnDragNotify, handler, add);
                break;
            case PointerKind.BeginDrag:
                OnBeginDragNotify = Combine(OnBeginDragNotify, handler, add);
                break;
            case PointerKind.EndDrag:
                OnEndDragNotify = Combine(OnEndDragNotify, handler, add);
                break;
        }
    }

    // Delegate removal takes the last equal entry (same target and method), as the game relies on.
    private static Action<PointerEventData>? Combine(Action<PointerEventData>? list, Action<PointerEventData>? handler, bool add) =>
        add ? list + handler : list - handler;
}
