using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;

namespace Engine.UI;

/// <summary>
/// A rectangle laid out inside its parent's rectangle by anchors, pivot, size delta and anchored position,
/// in canvas units (y up). It drives the object's local x and y; a move written straight to the transform
/// (a local-position tween) is read back as the new anchored position.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 anchorMin = new(0.5f, 0.5f);
    private Vector2 anchorMax = new(0.5f, 0.5f);
    private Vector2 pivot = new(0.5f, 0.5f);
    private Vector2 sizeDelta = new(100f, 100f);
    private Vector2 anchoredPosition;
    private Vector2 written;
    private bool hasWritten;
    private int shapeVersion = -1;
    private RectTransform? parentRect;
    private Canvas? drivingCanvas;

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Change(ref anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Change(ref anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => pivot;
        set => Change(ref pivot, value);
    }

    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => Change(ref sizeDelta, value);
    }

    public Vector2 AnchoredPosition
    {
        get
        {
            Sync();
            return anchoredPosition;
        }

        set
        {
            Sync();
            anchoredPosition = value;
            Apply();
        }
    }

    /// <summary>The parent's rectangle, or null when the parent is no rectangle (or there is none).</summary>
    public RectTransform? ParentRect
    {
        get
        {
            Refresh();
            return parentRect;
        }
    }

    /// <summary>Width and height in canvas units.</summary>
    public Vector2 Size
    {
        get
        {
            if (DrivingCanvas is { } canvas)
            {
                return canvas.DrivenSize;
            }

            var parentSize = ParentRect?.Size ?? Vector2.Zero;
            return (parentSize * (anchorMax - anchorMin)) + sizeDelta;
        }
    }

    /// <summary>The rectangle in the object's own space: its pivot sits at the origin (the centre, for a root canvas).</summary>
    public RectF Rect
    {
        get
        {
            var size = Size;
            var p = DrivingCanvas is null ? pivot : new Vector2(0.5f, 0.5f);
            return new RectF(-p.X * size.X, -p.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>Sets the size delta so the rectangle gets this width (anchors stay).</summary>
    public void SetWidth(float width)
    {
        var parentWidth = ParentRect?.Size.X ?? 0f;
        SizeDelta = new Vector2(width - (parentWidth * (anchorMax.X - anchorMin.X)), sizeDelta.Y);
    }

    public void SetHeight(float height)
    {
        var parentHeight = ParentRect?.Size.Y ?? 0f;
        SizeDelta = new Vector2(sizeDelta.X, height - (parentHeight * (anchorMax.Y - anchorMin.Y)));
    }

    /// <summary>Anchors at all four corners of the parent with no inset: the rectangle fills its parent.</summary>
    public void Stretch()
    {
        Sync();
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        sizeDelta = Vector2.Zero;
        anchoredPosition = Vector2.Zero;
        Apply();
    }

    /// <summary>
    /// World corners in the order bottom-left, top-left, top-right, bottom-right. The root canvas is placed
    /// first, so corners read right after a panel is parented are already where it will draw.
    /// </summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        UiLayout.PlaceCanvasOf(this);
        CornersUnplaced(corners);
    }

    internal void CornersUnplaced(Span<Vector3> corners)
    {
        var r = Rect;
        var m = Transform.LocalToWorld;
        corners[0] = Vector3.Transform(new Vector3(r.X, r.Y, 0f), m);
        corners[1] = Vector3.Transform(new Vector3(r.X, r.Bottom, 0f), m);
        corners[2] = Vector3.Transform(new Vector3(r.Right, r.Bottom, 0f), m);
        corners[3] = Vector3.Transform(new Vector3(r.Right, r.Y, 0f), m);
    }

    public Vector3[] GetWorldCorners()
    {
        var corners = new Vector3[4];
        GetWorldCorners(corners);
        return corners;
    }

    /// <summary>Writes the local position the anchors ask for; the layout pass calls it top-down.</summary>
    public void Apply()
    {
        if (DrivenByCanvas)
        {
            return;
        }

        var local = AnchorReference() + anchoredPosition;
        var p = Transform.LocalPosition;
        if (p.X != local.X || p.Y != local.Y)
        {
            Transform.LocalPosition = new Vector3(local.X, local.Y, p.Z);
        }

        written = local;
        hasWritten = true;
    }

    /// <summary>Takes a move written straight to the transform as the anchored position.</summary>
    internal void Sync()
    {
        if (DrivenByCanvas)
        {
            return;
        }

        var p = Transform.LocalPosition;
        if (!hasWritten)
        {
            anchoredPosition = new Vector2(p.X, p.Y) - AnchorReference();
            written = new Vector2(p.X, p.Y);
            hasWritten = true;
        }
        else if (p.X != written.X || p.Y != written.Y)
        {
            anchoredPosition += new Vector2(p.X, p.Y) - written;
            written = new Vector2(p.X, p.Y);
        }
    }

    /// <summary>A root canvas sizes and places its own rectangle.</summary>
    internal bool DrivenByCanvas => DrivingCanvas is not null;

    private Canvas? DrivingCanvas
    {
        get
        {
            Refresh();
            return drivingCanvas;
        }
    }

    // The parent's rectangle and the canvas that drives this one only change with the hierarchy's shape.
    private void Refresh()
    {
        var version = Hierarchy.Version;
        if (shapeVersion == version)
        {
            return;
        }

        parentRect = Transform.Parent?.SceneObject.GetComponent<RectTransform>();
        drivingCanvas = GetComponent<Canvas>() is { RenderMode: RenderMode.ScreenSpace, Enabled: true, IsRootCanvas: true } c ? c : null;
        shapeVersion = version;
    }

    internal void SetDriven(Vector2 size)
    {
        sizeDelta = size;
        anchorMin = anchorMax = pivot = new Vector2(0.5f, 0.5f);
    }

    /// <summary>The point in the parent's space that the anchored position is measured from.</summary>
    private Vector2 AnchorReference()
    {
        var parent = ParentRect;
        if (parent is null)
        {
            return Vector2.Zero;
        }

        var pr = parent.Rect;
        var anchorAtPivot = anchorMin + ((anchorMax - anchorMin) * pivot);
        return new Vector2(pr.X + (pr.Width * anchorAtPivot.X), pr.Y + (pr.Height * anchorAtPivot.Y));
    }

    private void Change(ref Vector2 field, Vector2 value)
    {
        if (field == value)
        {
            return;
        }

        Sync();
        field = value;
        Apply();
    }
}
