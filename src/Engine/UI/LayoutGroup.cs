/*
 * Places child rectangles in a row or column inside the group's own rectangle, and measures how
 * large the group must be to hold them. A subclass chooses the direction through MainAxis, and
 * axis numbers (0 for x, 1 for y) let one code path serve both. PreferredSize only measures, while
 * Arrange writes anchors, sizes and positions to the children. Both select children with IsLaidOut
 * and size them with ChildSize, so they agree on who counts and how large each is. Nothing is
 * cached: each call walks the children again, in hierarchy order.
 */
using System.Numerics;
using Engine.Scenes;

namespace Engine.UI;

/// <summary>
/// Stacks the active children along one axis from the top-left, with padding and spacing; inactive
/// children and those that ignore layout take no space. With child control on, a child gets its preferred
/// size (from its layout element, its own group or its graphic), otherwise it keeps its own size.
/// </summary>
public abstract class LayoutGroup : Component
{
    public Padding Padding { get; set; }

    public float Spacing { get; set; }

    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;

    public bool ChildControlWidth { get; set; }

    public bool ChildControlHeight { get; set; }

    /// <summary>Controlled children share the free space on this axis.</summary>
    public bool ChildForceExpandWidth { get; set; }

    /// <summary>
    /// Has no effect unless ChildControlHeight is also on.
    /// </summary>
    public bool ChildForceExpandHeight { get; set; }

    /// <summary>0 for a row, 1 for a column.</summary>
    protected abstract int MainAxis { get; }

    /// <summary>The size that holds every laid-out child with padding and spacing.</summary>
    public Vector2 PreferredSize
    {
        get
        {
            var main = MainAxis;
            float sum = 0f, max = 0f;
            var count = 0;
            var children = Transform.ChildList;
            for (var i = 0; i < children.Count; i++)
            {
                if (!IsLaidOut(children[i].SceneObject, out var rt))
                {
                    continue;
                }

                sum += ChildSize(rt, main);
                max = MathF.Max(max, ChildSize(rt, 1 - main));
                count++;
            }

            // The gaps number one less than the children; the guard keeps an empty group from
            // subtracting a spacing. A row of widths 50 and 70 with spacing 10 and side paddings
            // of 5 asks for 50 + 70 + 10 + 10 = 140.
            if (count > 1)
            {
                sum += Spacing * (count - 1);
            }

            var padX = Padding.Left + Padding.Right;
            var padY = Padding.Top + Padding.Bottom;
            return main == 0 ? new Vector2(sum + padX, max + padY) : new Vector2(max + padX, sum + padY);
        }
    }

    internal void Arrange()
    {
        var self = GetComponent<RectTransform>();
        if (self is null)
        {
            return;
        }

        var main = MainAxis;
        var cross = 1 - main;
        var size = self.Size;
        var inner = new Vector2(size.X - Padding.Left - Padding.Right, size.Y - Padding.Top - Padding.Bottom);
        var children = Transform.ChildList;
        float total = 0f;
        var count = 0;
        for (var i = 0; i < children.Count; i++)
        {
            if (IsLaidOut(children[i].SceneObject, out var rt))
            {
                total += ChildSize(rt, main);
                count++;
            }
        }

        if (count == 0)
        {
            return;
        }

        total += Spacing * (count - 1);
        // With an inner width of 300, two children of 100 and spacing 20, free is 80: expansion
        // adds 40 to each child, otherwise alignment shifts the whole run by its share of 80. When
        // free is negative the run starts at the padding edge and overflows the far side.
        var free = Axis(inner, main) - total;
        var expandMain = main == 0 ? ChildForceExpandWidth && ChildControlWidth : ChildForceExpandHeight && ChildControlHeight;
        // Across the stacking direction there is nothing to share, so expansion gives each child
        // the full inner extent.
        var expandCross = cross == 0 ? ChildForceExpandWidth && ChildControlWidth : ChildForceExpandHeight && ChildControlHeight;
        var extra = expandMain && free > 0f ? free / count : 0f;
        var align = new Vector2(ChildAlignment.Horizontal(), ChildAlignment.Vertical());
        var cursor = expandMain || free <= 0f ? 0f : free * Axis(align, main);

        for (var i = 0; i < children.Count; i++)
        {
            if (!IsLaidOut(children[i].SceneObject, out var rt))
            {
                continue;
            }

            var mainSize = ChildSize(rt, main) + extra;
            var crossSize = expandCross ? Axis(inner, cross) : ChildSize(rt, cross);
            var crossOffset = (Axis(inner, cross) - crossSize) * Axis(align, cross);
            var childSize = main == 0 ? new Vector2(mainSize, crossSize) : new Vector2(crossSize, mainSize);
            var offset = main == 0 ? new Vector2(cursor, crossOffset) : new Vector2(crossOffset, cursor);

            // Both anchors on the parent's top-left corner make the child's size equal its
            // SizeDelta, whatever the group's size. The sizes above must be read before this,
            // since moving the anchors can change an uncontrolled child's size.
            rt.AnchorMin = new Vector2(0f, 1f);
            rt.AnchorMax = new Vector2(0f, 1f);
            if (Controls(0) || expandCross)
            {
                rt.SizeDelta = rt.SizeDelta with { X = childSize.X };
            }

            if (Controls(1) || expandCross)
            {
                rt.SizeDelta = rt.SizeDelta with { Y = childSize.Y };
            }

            // Read after the writes above, because the position has to match the size the child
            // now has. Canvas y points up, so distances from the top are negated: top padding 10,
            // height 40 and pivot 0.5 give y = -30.
            var actual = rt.Size;
            var pivot = rt.Pivot;
            rt.AnchoredPosition = new Vector2(
                Padding.Left + offset.X + (pivot.X * actual.X),
                -(Padding.Top + offset.Y + ((1f - pivot.Y) * actual.Y)));
            cursor += mainSize + Spacing;
        }
    }

    private bool Controls(int axis) => axis == 0 ? ChildControlWidth : ChildControlHeight;

    private float ChildSize(RectTransform rt, int axis) =>
        Controls(axis) ? UiLayout.Preferred(rt, axis) : Axis(rt.Size, axis);

    /// <summary>
    /// On false, rt is null despite its type, so callers may use it only after true.
    /// </summary>
    private static bool IsLaidOut(SceneObject child, out RectTransform rt)
    {
        rt = null!;
        if (!child.ActiveSelf || child.IsDestroyed || child.GetComponent<LayoutElement>() is { IgnoreLayout: true })
        {
            return false;
        }

        var found = child.GetComponent<RectTransform>();
        if (found is null)
        {
            return false;
        }

        rt = found;
        return true;
    }

    private static float Axis(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;
}
