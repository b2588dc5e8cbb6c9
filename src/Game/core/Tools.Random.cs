using Engine.Diagnostics;
using Engine.Randomness;

namespace Game.Core;

public static partial class Tools
{
    /// <summary>An integer in min .. max − 1 from the shared generator; min when the range is empty.</summary>
    public static int RandomInt(int min, int max) => Rng.Shared.Next(min, max);

    /// <summary>A float in min .. max, both ends included.</summary>
    public static float RandomFloat(float min, float max) => Rng.Shared.Range(min, max);

    /// <summary>One of the 101 values 0.00, 0.01 .. 1.00.</summary>
    public static float GetRandomPercent() => Rng.Shared.Next(0, 101) / 100f;

    public static int RandomOffset() => Rng.Shared.Next(1, 20);

    /// <summary>Whether the value is among values[0] .. values[lastIndex], lastIndex included.</summary>
    public static bool IsContains(int[] values, int value, int lastIndex)
    {
        if (values is null || lastIndex < 0 || lastIndex > values.Length - 1)
        {
            return false;
        }

        for (var i = 0; i <= lastIndex; i++)
        {
            if (values[i] == value)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// <paramref name="count"/> distinct integers in min .. max − 1 from the shared generator. When the
    /// range holds fewer values than asked for, slot k holds k for each k of the range that fits and the
    /// other slots stay 0, instead of drawing for ever.
    /// </summary>
    public static int[] GetRandomNoRepeatArray(int min, int max, int count)
    {
        if (count <= 0)
        {
            return [];
        }

        var result = new int[count];
        var rangeSize = (long)max - min;
        if (count < max && count <= rangeSize)
        {
            for (var i = 0; i < count; i++)
            {
                var value = Rng.Shared.Next(min, max);
                while (IsContains(result, value, i - 1))
                {
                    value = Rng.Shared.Next(min, max);
                }

                result[i] = value;
            }

            return result;
        }

        if (count < max)
        {
            Log.Warning("不重复随机数的范围不足：" + count + " > " + rangeSize);
        }

        for (var k = Math.Max(min, 0); k < max && k < count; k++)
        {
            result[k] = k;
        }

        return result;
    }
}
