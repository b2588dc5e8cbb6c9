using System.Numerics;
using Engine.Scenes;
using Engine.Tweens;
using Engine.UI;

namespace Game.Core;

public static partial class Tools
{
    /// <summary>
    /// Greys (or ungreys) the images and labels on the transform's own object, not its children. The grey
    /// material is the engine's shared one, the same the panel manager hands out.
    /// </summary>
    public static void UIGray(Transform transform, bool gray)
    {
        var components = transform.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Image or TextLabel)
            {
                ((Graphic)components[i]).Material = gray ? UiMaterials.Grey : null;
            }
        }
    }

    /// <summary>
    /// Types the text into the label over the duration, left to right. Each time the shown text changes
    /// the change callback hears of it first; the tween's target is the label, so it can be killed by
    /// label. Our engine has one label kind, typed with linear easing.
    /// </summary>
    public static TextTween DOText(TextLabel label, string text, float duration, Action? onComplete, Action? onChange, bool richText, ScrambleMode scrambleMode, string? scrambleChars)
    {
        var tween = Tweening.ToText(() => label.Text, value =>
        {
            if (value != label.Text)
            {
                Notify(onChange);
                label.Text = value;
            }
        }, text, duration, richText, scrambleMode, scrambleChars);
        return tween.SetTarget(label).SetEase(Ease.Linear).OnComplete(() => Notify(onComplete));
    }

    /// <summary>Moves the transform through the points along straight segments, secondsPerPoint each, linearly.</summary>
    public static PathTween MovePath(Transform transform, Vector3[] points, Action? onComplete, float secondsPerPoint) =>
        transform.PathTo(points, points.Length * secondsPerPoint).SetEase(Ease.Linear).OnComplete(() => Notify(onComplete));
}
