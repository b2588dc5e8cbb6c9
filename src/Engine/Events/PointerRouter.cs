using System.Numerics;
using Engine.Input;
using Engine.Scenes;

namespace Engine.Events;

/// <summary>
/// Routes the pointer samples of <see cref="InputState"/> to handlers, as a canvas event system does:
/// down to the nearest down handler at or above the hit (failing that, the press object is the nearest
/// click handler), up to the press object, a click only when the nearest click handler under the release
/// is the press object, and a drag past <see cref="DragThreshold"/> to the nearest drag handler, which
/// takes the click away from a different press object. Every live component on the receiving object that
/// handles the kind gets the event; a failing handler is logged and the others still run.
/// </summary>
public sealed class PointerRouter : IEngineSystem
{
    private readonly Raycaster raycaster = new();
    private readonly PointerEventData data = new();
    private readonly List<List<IPointerHandler>> buffers = [];
    private int depth;
    private SceneObject? hovered;

    /// <summary>The router of the current host, added on first use.</summary>
    public static PointerRouter Current => EngineHost.Current.GetOrAddSystem<PointerRouter>();

    /// <summary>Reference pixels the pointer must travel from the press before a drag begins.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The selected control as the game last set it (nothing else reads it).</summary>
    public SceneObject? SelectedObject { get; private set; }

    public PointerEventData EventData => data;

    /// <summary>Raised at every press with the object hit (or null), before any handler hears it.</summary>
    public event Action<SceneObject?>? Pressed;

    public void SetSelectedGameObject(SceneObject? selected) => SelectedObject = selected;

    /// <summary>The object the pointer would hit at this screen point, before any handler search.</summary>
    public SceneObject? Raycast(Vector2 screen) => raycaster.Raycast(screen);

    void IEngineSystem.EarlyUpdate(float deltaTime)
    {
        var input = InputState.Current;
        while (input.TryTakeSample(out var sample))
        {
            Process(sample);
        }
    }

    /// <summary>Handles one sample at once; the loop feeds the queued ones each frame.</summary>
    public void Process(PointerSample sample)
    {
        data.Reset();
        data.Delta = sample.Position - data.Position;
        data.Position = sample.Position;
        var hit = raycaster.Raycast(sample.Position);
        data.PointerCurrentRaycast = hit;
        UpdateHover(hit);
        switch (sample.Kind)
        {
            case PointerEventKind.Down:
                Press(hit);
                break;
            case PointerEventKind.Move:
                Move();
                break;
            case PointerEventKind.Up:
                Release(hit);
                break;
            case PointerEventKind.Scroll:
                Scroll(hit, sample.Scroll);
                break;
        }
    }

    /// <summary>The nearest object at or above <paramref name="node"/> with a live handler of the kind.</summary>
    public static SceneObject? FindHandler<T>(SceneObject? node) where T : class, IPointerHandler
    {
        for (var t = node?.Transform; t is not null; t = t.Parent)
        {
            var list = t.SceneObject.ComponentList;
            for (var i = 0; i < list.Count; i++)
            {
                if (list[i] is T && list[i].IsActiveAndEnabled)
                {
                    return t.SceneObject;
                }
            }
        }

        return null;
    }

    private void Press(SceneObject? hit)
    {
        if (data.IsPressed)
        {
            // A press without a release in between: finish the old one quietly.
            EndPress(null);
        }

        if (Pressed is { } pressed)
        {
            EngineHost.Guard(() => pressed(hit), "PointerRouter.Pressed");
        }

        data.IsPressed = true;
        data.PressPosition = data.Position;
        data.PointerPressRaycast = hit;
        data.EligibleForClick = true;
        data.Dragging = false;
        var down = FindHandler<IPointerDownHandler>(hit);
        if (down is not null)
        {
            Send<IPointerDownHandler>(down, static (h, e) => h.OnPointerDown(e));
        }

        data.PointerPress = down ?? FindHandler<IPointerClickHandler>(hit);
        data.PointerDrag = FindHandler<IDragHandler>(hit);
    }

    private void Move()
    {
        if (!data.IsPressed || data.PointerDrag is null)
        {
            return;
        }

        if (!data.Dragging)
        {
            if (Vector2.Distance(data.PressPosition, data.Position) < DragThreshold)
            {
                return;
            }

            data.Dragging = true;
            Send<IBeginDragHandler>(data.PointerDrag, static (h, e) => h.OnBeginDrag(e));
            if (data.PointerPress is not null && data.PointerPress != data.PointerDrag)
            {
                Send<IPointerUpHandler>(data.PointerPress, static (h, e) => h.OnPointerUp(e));
                data.EligibleForClick = false;
                data.PointerPress = null;
            }
        }

        if (data.PointerDrag is not null)
        {
            Send<IDragHandler>(data.PointerDrag, static (h, e) => h.OnDrag(e));
        }
    }

    /// <summary>A wheel turn goes to the nearest scroll handler under the pointer, pressed or not.</summary>
    private void Scroll(SceneObject? hit, Vector2 distance)
    {
        if (FindHandler<IScrollHandler>(hit) is { } target)
        {
            data.ScrollDelta = distance;
            Send<IScrollHandler>(target, static (h, e) => h.OnScroll(e));
            data.ScrollDelta = Vector2.Zero;
        }
    }

    private void Release(SceneObject? hit)
    {
        if (!data.IsPressed)
        {
            return;
        }

        EndPress(hit);
    }

    private void EndPress(SceneObject? hit)
    {
        var press = data.PointerPress;
        if (press is not null)
        {
            Send<IPointerUpHandler>(press, static (h, e) => h.OnPointerUp(e));
            if (data.EligibleForClick && press == FindHandler<IPointerClickHandler>(hit))
            {
                Send<IPointerClickHandler>(press, static (h, e) => h.OnPointerClick(e));
            }
        }

        if (data.Dragging && data.PointerDrag is not null)
        {
            Send<IEndDragHandler>(data.PointerDrag, static (h, e) => h.OnEndDrag(e));
        }

        data.IsPressed = false;
        data.Dragging = false;
        data.PointerPress = null;
        data.PointerDrag = null;
        data.PointerPressRaycast = null;
        data.EligibleForClick = false;
    }

    private void UpdateHover(SceneObject? hit)
    {
        if (hit == hovered)
        {
            return;
        }

        var old = hovered;
        hovered = hit;
        for (var t = old?.Transform; t is not null; t = t.Parent)
        {
            if (!IsSelfOrAncestor(t.SceneObject, hit) && !t.SceneObject.IsDestroyed)
            {
                Send<IPointerExitHandler>(t.SceneObject, static (h, e) => h.OnPointerExit(e));
            }
        }

        for (var t = hit?.Transform; t is not null; t = t.Parent)
        {
            if (!IsSelfOrAncestor(t.SceneObject, old))
            {
                Send<IPointerEnterHandler>(t.SceneObject, static (h, e) => h.OnPointerEnter(e));
            }
        }
    }

    private static bool IsSelfOrAncestor(SceneObject candidate, SceneObject? of)
    {
        for (var t = of?.Transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject == candidate)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Delivers to every live handler on the object, over a snapshot taken before the first call.</summary>
    private void Send<T>(SceneObject target, Action<T, PointerEventData> deliver) where T : class, IPointerHandler
    {
        if (depth == buffers.Count)
        {
            buffers.Add([]);
        }

        var buffer = buffers[depth++];
        buffer.Clear();
        try
        {
            var list = target.ComponentList;
            for (var i = 0; i < list.Count; i++)
            {
                if (list[i] is T && list[i].IsActiveAndEnabled)
                {
                    buffer.Add((IPointerHandler)list[i]);
                }
            }

            for (var i = 0; i < buffer.Count; i++)
            {
                var component = (Component)buffer[i];
                if (component.IsDestroyed)
                {
                    continue;
                }

                try
                {
                    deliver((T)buffer[i], data);
                }
                catch (Exception e)
                {
                    EngineHost.Report(e, component, typeof(T).Name);
                }
            }
        }
        finally
        {
            buffer.Clear();
            depth--;
        }
    }
}
