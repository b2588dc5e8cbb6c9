/*
 * Each extension builds a tween from a getter and a setter over one property, and Tweening hands
 * it to the current TweenRunner at once, so no separate play call is needed. The runner's ticks
 * then write eased values through the setter until the tween finishes or is killed. A value tween
 * reads its start through the getter when it captures it, not when the extension is called. The
 * target set last is the key that Tweening.Kill and IsTweening compare, so it decides which tweens
 * stop together.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;

namespace Engine.Tweens;

/// <summary>The tweens of transforms, rectangles, graphics and sprites; each has its target set for kills.</summary>
public static class TweenExtensions
{
    /// <summary>
    /// Writes the whole position on every step, so an axis tween running on the same transform is
    /// overwritten by whichever of the two is ticked later.
    /// </summary>
    public static ValueTween<Vector3> MoveTo(this Transform t, Vector3 end, float duration) =>
        Tweening.To(() => t.Position, v => t.Position = v, end, duration).SetTarget(t);

    /// <summary>
    /// The setter rereads the position and replaces X alone, so a Y tween or other code can move
    /// the object at the same time. From X 2 to 10, eased progress 0.25 writes 2 + 8 * 0.25 = 4.
    /// </summary>
    public static ValueTween<float> MoveXTo(this Transform t, float x, float duration) =>
        Tweening.To(() => t.Position.X, v => t.Position = t.Position with { X = v }, x, duration).SetTarget(t);

    public static ValueTween<float> MoveYTo(this Transform t, float y, float duration) =>
        Tweening.To(() => t.Position.Y, v => t.Position = t.Position with { Y = v }, y, duration).SetTarget(t);

    public static ValueTween<Vector3> LocalMoveTo(this Transform t, Vector3 end, float duration) =>
        Tweening.To(() => t.LocalPosition, v => t.LocalPosition = v, end, duration).SetTarget(t);

    public static ValueTween<float> LocalMoveXTo(this Transform t, float x, float duration) =>
        Tweening.To(() => t.LocalPosition.X, v => t.LocalPosition = t.LocalPosition with { X = v }, x, duration).SetTarget(t);

    public static ValueTween<float> LocalMoveYTo(this Transform t, float y, float duration) =>
        Tweening.To(() => t.LocalPosition.Y, v => t.LocalPosition = t.LocalPosition with { Y = v }, y, duration).SetTarget(t);

    public static ValueTween<Vector3> ScaleTo(this Transform t, Vector3 end, float duration) =>
        Tweening.To(() => t.LocalScale, v => t.LocalScale = v, end, duration).SetTarget(t);

    /// <summary>
    /// Uses one factor for all three axes: an end of 2 scales to (2, 2, 2).
    /// </summary>
    public static ValueTween<Vector3> ScaleTo(this Transform t, float end, float duration) => t.ScaleTo(new Vector3(end), duration);

    /// <summary>Along straight segments through <paramref name="points"/> at constant speed, from where the object is at the start.</summary>
    public static PathTween PathTo(this Transform t, Vector3[] points, float duration) =>
        Tweening.Play(new PathTween(() => t.Position, v => t.Position = v, points, duration)).SetTarget(t);

    /// <summary>
    /// The target is the Transform, not the RectTransform, because TweenRunner turns a
    /// RectTransform into its Transform before comparing. A kill by either one therefore reaches
    /// this tween.
    /// </summary>
    public static ValueTween<Vector2> AnchorPosTo(this RectTransform r, Vector2 end, float duration) =>
        Tweening.To(() => r.AnchoredPosition, v => r.AnchoredPosition = v, end, duration).SetTarget(r.Transform);

    public static ValueTween<float> AnchorPosXTo(this RectTransform r, float x, float duration) =>
        Tweening.To(() => r.AnchoredPosition.X, v => r.AnchoredPosition = r.AnchoredPosition with { X = v }, x, duration).SetTarget(r.Transform);

    public static ValueTween<float> AnchorPosYTo(this RectTransform r, float y, float duration) =>
        Tweening.To(() => r.AnchoredPosition.Y, v => r.AnchoredPosition = r.AnchoredPosition with { Y = v }, y, duration).SetTarget(r.Transform);

    public static ValueTween<Color> ColorTo(this Graphic g, Color end, float duration) =>
        Tweening.To(() => g.Color, v => g.Color = v, end, duration).SetTarget(g);

    /// <summary>
    /// Only alpha is replaced, so a change made to the other channels during the fade survives. It
    /// fades the graphic's own colour and leaves Tint alone.
    /// </summary>
    public static ValueTween<float> FadeTo(this Graphic g, float alpha, float duration) =>
        Tweening.To(() => g.Color.A, v => g.Color = g.Color with { A = v }, alpha, duration).SetTarget(g);

    public static ValueTween<Color> ColorTo(this SpriteRenderer s, Color end, float duration) =>
        Tweening.To(() => s.Color, v => s.Color = v, end, duration).SetTarget(s);

    public static ValueTween<float> FadeTo(this SpriteRenderer s, float alpha, float duration) =>
        Tweening.To(() => s.Color.A, v => s.Color = s.Color with { A = v }, alpha, duration).SetTarget(s);

    /// <summary>Types the label's text to <paramref name="end"/>; linear unless eased otherwise.</summary>
    public static TextTween TypeText(this TextLabel label, string end, float duration, bool richText = true, ScrambleMode scramble = ScrambleMode.None, string? scrambleChars = null) =>
        Tweening.ToText(() => label.Text, v => label.Text = v, end, duration, richText, scramble, scrambleChars).SetTarget(label);
}
