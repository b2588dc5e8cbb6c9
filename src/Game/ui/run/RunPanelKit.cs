/*
 * Creates UI nodes in code, each parented first and then given a RectTransform and its visible
 * component. Button is put together from Box and Label, while Screen makes the stretched node that
 * such pieces can sit on. Callers give offsets with y down, and Box and Label flip the sign for
 * the anchored position.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;

namespace Game.UI;

/// <summary>
/// Building blocks of the run's panels in code: boxes, labels and buttons placed by their centre in
/// reference pixels relative to the parent's centre (y down, as on screen).
/// </summary>
internal static class RunPanelKit
{
    /// <summary>
    /// An alpha of 235 out of 255 is about 92% opaque, so what lies behind shows through faintly.
    /// </summary>
    public static readonly Color PanelColor = Color.FromBytes(92, 62, 40, 235);
    public static readonly Color ButtonColor = Color.FromBytes(84, 168, 92);
    public static readonly Color SecondColor = Color.FromBytes(200, 110, 60);
    public static readonly Color TextColor = Color.FromBytes(255, 236, 200);

    public static RectTransform Box(Transform parent, string name, Vector2 offset, Vector2 size, Color color)
    {
        var o = new SceneObject(name);
        o.Transform.SetParent(parent, keepWorld: false);
        var rect = o.AddComponent<RectTransform>();
        rect.SizeDelta = size;
        // An offset of (0, 100) becomes an anchored position of (0, -100), which is 100 pixels
        // below the parent's centre.
        rect.AnchoredPosition = new Vector2(offset.X, -offset.Y);
        o.AddComponent<Image>().Color = color;
        return rect;
    }

    public static TextLabel Label(Transform parent, string name, Vector2 offset, Vector2 size, string text, float fontSize)
    {
        var o = new SceneObject(name);
        o.Transform.SetParent(parent, keepWorld: false);
        var rect = o.AddComponent<RectTransform>();
        rect.SizeDelta = size;
        rect.AnchoredPosition = new Vector2(offset.X, -offset.Y);
        var label = o.AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = TextColor;
        label.Alignment = TextAnchor.MiddleCenter;
        // Labels let pointer hits through, so a press on a button's caption reaches the box
        // beneath it.
        label.RaycastTarget = false;
        return label;
    }

    public static Button Button(Transform parent, string name, Vector2 offset, Vector2 size, string text, Color color, Action onClick)
    {
        var box = Box(parent, name, offset, size, color);
        var button = box.SceneObject.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        // The caption is a child of the box with no offset and the same size, so its text stays
        // centred and moves with the button.
        Label(box.Transform, "Label", Vector2.Zero, size, text, 56f);
        return button;
    }

    /// <summary>A full-screen node under the canvas, hidden until shown.</summary>
    public static SceneObject Screen(Transform canvas, string name)
    {
        var o = new SceneObject(name);
        o.Transform.SetParent(canvas, keepWorld: false);
        o.AddComponent<RectTransform>().Stretch();
        // The node is returned inactive, so children can be added before the caller activates it
        // to show the screen.
        o.SetActive(false);
        return o;
    }
}
