using System.Numerics;
using Engine.Rendering;

namespace Engine.Skeletons;

/// <summary>Samples keyframe lists: numbers and colours are interpolated linearly, sprites step.</summary>
internal static class KeyframeSampler
{
    public static float Sample(Keyframe<float>[] keys, float time)
    {
        var i = Segment(keys, time, out var t);
        return i < 0 ? keys[0].Value : keys[i].Value + ((keys[i + 1].Value - keys[i].Value) * t);
    }

    public static Vector2 Sample(Keyframe<Vector2>[] keys, float time)
    {
        var i = Segment(keys, time, out var t);
        return i < 0 ? keys[0].Value : Vector2.Lerp(keys[i].Value, keys[i + 1].Value, t);
    }

    public static Color Sample(Keyframe<Color>[] keys, float time)
    {
        var i = Segment(keys, time, out var t);
        return i < 0 ? keys[0].Value : Color.Lerp(keys[i].Value, keys[i + 1].Value, t);
    }

    /// <summary>The value of the last key at or before the time (the first key before it starts).</summary>
    public static int Step(Keyframe<int>[] keys, float time)
    {
        var value = keys[0].Value;
        for (var i = 1; i < keys.Length && keys[i].Time <= time; i++)
        {
            value = keys[i].Value;
        }

        return value;
    }

    /// <summary>
    /// The index of the key that starts the segment holding the time, with the share of the segment in
    /// <paramref name="t"/>; -1 when the time is before the first key.
    /// </summary>
    private static int Segment<T>(Keyframe<T>[] keys, float time, out float t)
    {
        t = 0f;
        if (keys.Length == 1 || time <= keys[0].Time)
        {
            return -1;
        }

        for (var i = 0; i < keys.Length - 1; i++)
        {
            var a = keys[i].Time;
            var b = keys[i + 1].Time;
            if (time < b)
            {
                t = b > a ? (time - a) / (b - a) : 1f;
                return i;
            }
        }

        // Past the last key: hold it (segment of the last two keys at its end).
        t = 1f;
        return keys.Length - 2;
    }
}
