using System.Numerics;
using Engine.Events;
using Engine.Scenes;

namespace Engine.UI;

/// <summary>
/// Scrolls its content inside a viewport by dragging, horizontally and/or vertically, kept inside the
/// viewport's edges; after a release it glides on and slows down. The mouse wheel moves it as a drag of
/// the same distance would (on a list that only scrolls sideways, the vertical wheel moves it sideways). Normalised positions run from 0 (left,
/// bottom) to 1 (right, top). Disabled, it is no drag handler, so a drag falls to whatever is below.
/// Content is expected to be a direct child of the viewport.
/// </summary>
public sealed class ScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private Vector2 velocity;
    private bool dragging;
    private Vector2 contentStart;
    private Vector2 pointerStart;

    public RectTransform? Content { get; set; }

    /// <summary>The visible area; the scroll rect's own rectangle when not set.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    /// <summary>Keep gliding after a release.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>The share of speed kept after one second of gliding.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    public Vector2 Velocity => velocity;

    public float HorizontalNormalizedPosition
    {
        get => Normalized(0);
        set => SetNormalized(0, value);
    }

    public float VerticalNormalizedPosition
    {
        get => Normalized(1);
        set => SetNormalized(1, value);
    }

    private RectTransform ViewRect => Viewport.IsAlive() ? Viewport : SceneObject.GetOrAddComponent<RectTransform>();

    public void OnBeginDrag(PointerEventData eventData)
    {
        dragging = true;
        velocity = Vector2.Zero;
        pointerStart = eventData.PressPosition;
        contentStart = Content.IsAlive() ? Content.AnchoredPosition : Vector2.Zero;
    }

    /// <summary>The content follows the pointer from where it was pressed, held inside the viewport.</summary>
    public void OnDrag(PointerEventData eventData)
    {
        if (!dragging || !Content.IsAlive())
        {
            return;
        }

        // Screen pixels are y-down; canvas units are y-up and may be scaled.
        var scale = PixelsPerUnit();
        var offset = eventData.Position - pointerStart;
        var target = contentStart + (new Vector2(Horizontal ? offset.X : 0f, Vertical ? -offset.Y : 0f) / scale);
        var before = Content.AnchoredPosition;
        MoveBy(target - before);
        var dt = EngineHost.Current.Clock.DeltaTime;
        if (dt > 0f)
        {
            velocity = Vector2.Lerp(velocity, (Content.AnchoredPosition - before) / dt, 0.5f);
        }
    }

    public void OnEndDrag(PointerEventData eventData) => dragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        if (dragging || !Content.IsAlive())
        {
            return;
        }

        var distance = eventData.ScrollDelta;
        if (Horizontal && !Vertical && distance.X == 0f)
        {
            distance = new Vector2(distance.Y, 0f);
        }

        velocity = Vector2.Zero;
        MoveBy(new Vector2(Horizontal ? distance.X : 0f, Vertical ? -distance.Y : 0f) / PixelsPerUnit());
    }

    public void StopMovement() => velocity = Vector2.Zero;

    /// <summary>
    /// Moves the content the least distance that shows <paramref name="child"/> (a rectangle inside the
    /// content) whole in the viewport, <paramref name="margin"/> units clear of its edges as far as the
    /// content reaches, or its start when it is wider than the viewport.
    /// </summary>
    public void BringIntoView(RectTransform child, float margin = 0f)
    {
        if (!Content.IsAlive() || !child.IsAlive() || !Matrix4x4.Invert(ViewRect.Transform.LocalToWorld, out var toView))
        {
            return;
        }

        UiLayout.Refresh(SceneObject);
        Span<Vector3> corners = stackalloc Vector3[4];
        child.GetWorldCorners(corners);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in corners)
        {
            var p = Vector3.Transform(corner, toView);
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }

        min -= new Vector2(margin);
        max += new Vector2(margin);

        var (vmin, vmax) = ViewBounds();
        var shift = Vector2.Zero;
        for (var axis = 0; axis < 2; axis++)
        {
            float lo = Get(min, axis), hi = Get(max, axis), vlo = Get(vmin, axis), vhi = Get(vmax, axis);
            var move = lo < vlo || hi - lo > vhi - vlo ? vlo - lo : hi > vhi ? vhi - hi : 0f;
            shift = axis == 0 ? shift with { X = move } : shift with { Y = move };
        }

        MoveBy(shift);
        velocity = Vector2.Zero;
    }

    protected override void Update(float deltaTime)
    {
        if (dragging || !Inertia || velocity == Vector2.Zero || !Content.IsAlive())
        {
            return;
        }

        velocity *= MathF.Pow(DecelerationRate, deltaTime);
        if (velocity.Length() < 1f)
        {
            velocity = Vector2.Zero;
            return;
        }

        var before = Content.AnchoredPosition;
        MoveBy(velocity * deltaTime);
        var moved = Content.AnchoredPosition - before;
        if (MathF.Abs(moved.X) < 1e-4f)
        {
            velocity.X = 0f;
        }

        if (MathF.Abs(moved.Y) < 1e-4f)
        {
            velocity.Y = 0f;
        }
    }

    /// <summary>Pulls the content back inside the viewport's edges; the layout pass calls it.</summary>
    internal void ClampContent()
    {
        if (Content.IsAlive())
        {
            MoveBy(Vector2.Zero);
        }
    }

    private void MoveBy(Vector2 delta)
    {
        var content = Content!;
        var position = content.AnchoredPosition;
        if (Horizontal)
        {
            position.X += delta.X;
        }

        if (Vertical)
        {
            position.Y += delta.Y;
        }

        content.AnchoredPosition = position;
        var (min, max) = ContentBounds();
        var (vmin, vmax) = ViewBounds();
        var fix = Vector2.Zero;
        for (var axis = 0; axis < 2; axis++)
        {
            if (!(axis == 0 ? Horizontal : Vertical))
            {
                continue;
            }

            float lo = Get(min, axis), hi = Get(max, axis), vlo = Get(vmin, axis), vhi = Get(vmax, axis);
            float shift;
            if (hi - lo <= vhi - vlo)
            {
                // Content smaller than the view rests at the start: left, or top.
                shift = axis == 0 ? vlo - lo : vhi - hi;
            }
            else
            {
                shift = lo > vlo ? vlo - lo : hi < vhi ? vhi - hi : 0f;
            }

            fix = axis == 0 ? fix with { X = shift } : fix with { Y = shift };
        }

        if (fix != Vector2.Zero)
        {
            content.AnchoredPosition += fix;
        }
    }

    private float Normalized(int axis)
    {
        if (!Content.IsAlive())
        {
            return 0f;
        }

        var (min, max) = ContentBounds();
        var (vmin, vmax) = ViewBounds();
        var range = (Get(max, axis) - Get(min, axis)) - (Get(vmax, axis) - Get(vmin, axis));
        if (range <= 0f)
        {
            return axis == 0 ? 0f : 1f;
        }

        return Math.Clamp((Get(vmin, axis) - Get(min, axis)) / range, 0f, 1f);
    }

    private void SetNormalized(int axis, float value)
    {
        if (!Content.IsAlive())
        {
            return;
        }

        var (min, max) = ContentBounds();
        var (vmin, vmax) = ViewBounds();
        var range = (Get(max, axis) - Get(min, axis)) - (Get(vmax, axis) - Get(vmin, axis));
        if (range <= 0f)
        {
            return;
        }

        var target = Get(vmin, axis) - (Math.Clamp(value, 0f, 1f) * range);
        var shift = target - Get(min, axis);
        Content.AnchoredPosition += axis == 0 ? new Vector2(shift, 0f) : new Vector2(0f, shift);
        velocity = Vector2.Zero;
    }

    /// <summary>The content's rectangle in the viewport's space (the content's parent).</summary>
    private (Vector2 Min, Vector2 Max) ContentBounds()
    {
        var c = Content!;
        var r = c.Rect;
        var p = c.Transform.LocalPosition;
        var s = c.Transform.LocalScale;
        var min = new Vector2(p.X + (r.X * s.X), p.Y + (r.Y * s.Y));
        var max = new Vector2(p.X + (r.Right * s.X), p.Y + (r.Bottom * s.Y));
        return (Vector2.Min(min, max), Vector2.Max(min, max));
    }

    private (Vector2 Min, Vector2 Max) ViewBounds()
    {
        var r = ViewRect.Rect;
        return (new Vector2(r.X, r.Y), new Vector2(r.Right, r.Bottom));
    }

    private float PixelsPerUnit()
    {
        var rt = ViewRect;
        var camera = rt.SceneObject.GetComponentInParent<Canvas>()?.RootCanvas.EventCamera;
        var m = rt.Transform.LocalToWorld;
        var a = ScreenMapping.WorldToScreen(camera, Vector3.Transform(Vector3.Zero, m));
        var b = ScreenMapping.WorldToScreen(camera, Vector3.Transform(Vector3.UnitX, m));
        var d = Vector2.Distance(a, b);
        return d > 0f ? d : 1f;
    }

    private static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;
}
