using Engine.Rendering;
using Engine.Scenes;

namespace Engine.UI;

/// <summary>
/// The layout pass: top-down over a canvas's subtree, fitters size themselves, rectangles take their
/// anchored places, groups arrange their children. It runs before every draw and every hit test.
/// </summary>
public static class UiLayout
{
    /// <summary>Lays out the canvas's subtree as seen through <paramref name="camera"/>.</summary>
    public static void Refresh(Canvas canvas, Camera? camera)
    {
        canvas.DriveScreenSpace(camera);
        Visit(canvas.SceneObject);
    }

    /// <summary>Lays out a subtree now (its canvas placed first), so that positions read right after a change are current.</summary>
    public static void Refresh(SceneObject root)
    {
        if (root.GetComponent<Canvas>() is { } canvas)
        {
            var top = canvas.RootCanvas;
            top.DriveScreenSpace(top.EventCamera);
        }
        else if (root.GetComponent<RectTransform>() is { } rect)
        {
            PlaceCanvasOf(rect);
        }

        Visit(root);
    }

    /// <summary>Places the root canvas above <paramref name="rect"/> over the screen (a screen-space one only).</summary>
    public static void PlaceCanvasOf(RectTransform rect)
    {
        var canvas = rect.SceneObject.GetComponentInParent<Canvas>();
        if (canvas is not null)
        {
            var root = canvas.RootCanvas;
            root.DriveScreenSpace(root.EventCamera);
        }
    }

    /// <summary>The size a layout asks of this rectangle on one axis (0 width, 1 height).</summary>
    public static float Preferred(RectTransform rt, int axis)
    {
        var node = rt.SceneObject;
        if (node.GetComponent<LayoutElement>() is { } element)
        {
            var value = axis == 0 ? element.PreferredWidth : element.PreferredHeight;
            if (value >= 0f)
            {
                return value;
            }
        }

        if (node.GetComponent<LayoutGroup>() is { Enabled: true } group)
        {
            var p = group.PreferredSize;
            return axis == 0 ? p.X : p.Y;
        }

        var best = -1f;
        var list = node.ComponentList;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is Graphic { Enabled: true, IsDestroyed: false } g)
            {
                var p = g.PreferredSize;
                best = MathF.Max(best, axis == 0 ? p.X : p.Y);
            }
        }

        if (best >= 0f)
        {
            return best;
        }

        var size = rt.Size;
        return axis == 0 ? size.X : size.Y;
    }

    private static void Visit(SceneObject node)
    {
        if (!node.ActiveSelf || node.IsDestroyed)
        {
            return;
        }

        var rt = node.GetComponent<RectTransform>();
        if (rt is not null)
        {
            node.GetComponent<ContentSizeFitter>()?.Fit();
            rt.Sync();
            rt.Apply();
            if (node.GetComponent<LayoutGroup>() is { Enabled: true } group)
            {
                group.Arrange();
            }

            node.GetComponent<ScrollRect>()?.ClampContent();
        }

        var children = node.Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            Visit(children[i].SceneObject);
        }
    }
}
