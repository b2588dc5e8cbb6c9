using System.Numerics;
using Engine.Rendering;

namespace Engine.Tweens;

/// <summary>Making and controlling tweens: generic value tweens, sequences, delayed calls, kills by target.</summary>
public static class Tweening
{
    static Tweening() => EngineHost.ForgetOnReset(static () => DefaultEase = Ease.OutQuad);

    /// <summary>The ease of a tween that sets none.</summary>
    public static Ease DefaultEase { get; set; } = Ease.OutQuad;

    public static ValueTween<float> To(Func<float> getter, Action<float> setter, float end, float duration) =>
        Play(new ValueTween<float>(getter, setter, end, duration, static (a, b, t) => a + ((b - a) * t)));

    public static ValueTween<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Play(new ValueTween<Vector2>(getter, setter, end, duration, static (a, b, t) => a + ((b - a) * t)));

    public static ValueTween<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Play(new ValueTween<Vector3>(getter, setter, end, duration, static (a, b, t) => a + ((b - a) * t)));

    public static ValueTween<Color> To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        Play(new ValueTween<Color>(getter, setter, end, duration, Color.Lerp));

    /// <summary>Types from the getter's text to <paramref name="end"/> (linear by default).</summary>
    public static TextTween ToText(Func<string> getter, Action<string> setter, string end, float duration, bool richText = true, ScrambleMode scramble = ScrambleMode.None, string? scrambleChars = null)
    {
        var tween = new TextTween(getter, setter, end, duration, richText, scramble, scrambleChars) { Ease = Ease.Linear };
        return Play(tween);
    }

    /// <summary>An empty sequence, playing (pause it to fill it first).</summary>
    public static Sequence Sequence() => Play(new Sequence());

    /// <summary>Calls <paramref name="callback"/> after <paramref name="delay"/> seconds of frame time.</summary>
    public static Sequence DelayedCall(float delay, Action callback) => Sequence().AppendInterval(delay).AppendCallback(callback);

    /// <summary>Kills the tweens of a target without completing them (unless asked); returns how many.</summary>
    public static int Kill(object target, bool complete = false) => TweenRunner.Current.Kill(target, complete);

    public static void KillAll() => TweenRunner.Current.KillAll();

    public static bool IsTweening(object target) => TweenRunner.Current.IsTweening(target);

    internal static T Play<T>(T tween) where T : Tween
    {
        TweenRunner.Current.Add(tween);
        return tween;
    }
}
