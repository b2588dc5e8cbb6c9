namespace Engine.Randomness;

/// <summary>
/// xoshiro128** (Blackman and Vigna), seeded through splitmix64. Its sequence is ours and fixed,
/// so a seed replays a run on every platform and runtime.
/// </summary>
public sealed class Rng
{
    private uint s0;
    private uint s1;
    private uint s2;
    private uint s3;

    public Rng(ulong seed) => Seed(seed);

    /// <summary>The generator that play draws from; the host reseeds it at the start of a run.</summary>
    public static Rng Shared { get; } = new(0x9E3779B97F4A7C15);

    public void Seed(ulong seed)
    {
        var x = seed;
        var a = SplitMix64(ref x);
        var b = SplitMix64(ref x);
        s0 = (uint)a;
        s1 = (uint)(a >> 32);
        s2 = (uint)b;
        s3 = (uint)(b >> 32);
        if ((s0 | s1 | s2 | s3) == 0)
        {
            s0 = 1;
        }
    }

    public uint NextUInt()
    {
        var result = RotateLeft(s1 * 5, 7) * 9;
        var t = s1 << 9;
        s2 ^= s0;
        s3 ^= s1;
        s1 ^= s2;
        s0 ^= s3;
        s2 ^= t;
        s3 = RotateLeft(s3, 11);
        return result;
    }

    /// <summary>An integer in [min, max); returns min when the range is empty.</summary>
    public int Next(int min, int maxExclusive)
    {
        if (maxExclusive <= min)
        {
            return min;
        }

        var range = (uint)((long)maxExclusive - min);
        return (int)(min + Bounded(range));
    }

    /// <summary>A float in [min, max], both ends included.</summary>
    public float Range(float min, float max)
    {
        var t = (NextUInt() >> 8) * (1f / 16777215f);
        return min + ((max - min) * t);
    }

    /// <summary>A float in [0, 1].</summary>
    public float Value => Range(0f, 1f);

    // Lemire's multiply-and-reject: unbiased without division in the common case.
    private uint Bounded(uint range)
    {
        var m = (ulong)NextUInt() * range;
        var low = (uint)m;
        if (low < range)
        {
            var threshold = (uint)-range % range;
            while (low < threshold)
            {
                m = (ulong)NextUInt() * range;
                low = (uint)m;
            }
        }

        return (uint)(m >> 32);
    }

    private static uint RotateLeft(uint x, int k) => (x << k) | (x >> (32 - k));

    private static ulong SplitMix64(ref ulong x)
    {
        x += 0x9E3779B97F4A7C15;
        var z = x;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EB;
        return z ^ (z >> 31);
    }
}
