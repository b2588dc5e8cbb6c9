using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Engine.Rendering;

namespace Engine.Raylib.Rendering;

/// <summary>
/// What a frame would draw, traced without drawing: every quad as a digest of its texture, corners,
/// colour, clip and material with its clipped bounds, plus a digest of the frame's other state. Compared
/// with the last drawn frame it gives the damage: nothing, a few rectangles around where quads came, went
/// or changed (so two small animations far apart do not redraw everything between them), or the whole
/// screen. Buffers are reused, so a steady frame allocates nothing.
/// </summary>
public sealed class FrameTrace
{
    private const ulong Prime1 = 11400714785074694791UL;
    private const ulong Prime2 = 14029467366897019727UL;

    // A rectangle covering most of the screen is cheaper drawn whole than clipped.
    private const float WholeScreenShare = 0.6f;

    // Each region redraws the frame under its own scissor; past this many, the closest ones merge.
    private const int MaxRegions = 6;

    // Changed quads gather into at most this many regions before those are merged down to MaxRegions,
    // which keeps the pairwise merging cheap on a frame where everything moves.
    private const int GatherRegions = 32;

    private readonly Dictionary<ulong, int> counts = [];
    private List<Entry> current = [];
    private List<Entry> previous = [];
    private readonly List<bool> currentMatched = [];
    private readonly List<bool> previousMatched = [];
    private readonly List<RectF> regions = [];
    private ulong state;
    private ulong previousState;
    private bool changing;
    private bool hasPrevious;

    /// <summary>The digest of the frame's state outside its quads (the background, the passes).</summary>
    public ulong State => state;

    public int QuadCount => current.Count;

    /// <summary>
    /// After a partial <see cref="Compare"/>: the damaged rectangles, in whole pixels inside the screen.
    /// They may overlap; together they cover every change.
    /// </summary>
    public IReadOnlyList<RectF> Regions => regions;

    /// <summary>Starts a frame's trace; the last traced frame becomes the one compared against.</summary>
    public void Begin()
    {
        (previous, current) = (current, previous);
        current.Clear();
        previousState = state;
        state = Prime1;
        changing = false;
    }

    /// <summary>The whole screen is redrawn this frame (a screen effect on the clock, say).</summary>
    public void MarkChanging() => changing = true;

    public void Add(ulong value) => state = Mix(state, value);

    public void Add(float value) => Add(BitConverter.SingleToUInt32Bits(value));

    public void Add(int value) => Add((ulong)(uint)value);

    /// <summary>An object by identity: the same instance gives the same value for its lifetime.</summary>
    public void AddIdentity(object? value) => Add(value is null ? 0 : RuntimeHelpers.GetHashCode(value));

    public void AddQuad(ulong key, RectF bounds) => current.Add(new Entry(key, bounds));

    /// <summary>Forgets the last frame (its picture is gone, say a new target): the next comparison finds the whole screen damaged.</summary>
    public void Invalidate() => hasPrevious = false;

    /// <summary>
    /// Compares this frame with the previous traced one. Outside the damage both draw the same quads in
    /// the same order, so the pixels there stay as they are.
    /// </summary>
    public FrameDamage Compare()
    {
        regions.Clear();
        var had = hasPrevious;
        hasPrevious = true;
        if (!had || changing || state != previousState)
        {
            return FrameDamage.Whole;
        }

        counts.Clear();
        Reset(currentMatched, current.Count);
        Reset(previousMatched, previous.Count);
        var prev = CollectionsMarshal.AsSpan(previous);
        var cur = CollectionsMarshal.AsSpan(current);
        for (var i = 0; i < prev.Length; i++)
        {
            CollectionsMarshal.GetValueRefOrAddDefault(counts, prev[i].Key, out _)++;
        }

        for (var i = 0; i < cur.Length; i++)
        {
            ref var left = ref CollectionsMarshal.GetValueRefOrNullRef(counts, cur[i].Key);
            if (!Unsafe.IsNullRef(ref left) && left > 0)
            {
                left--;
                currentMatched[i] = true;
            }
            else
            {
                Damage(cur[i].Bounds);
            }
        }

        // What is left over of the previous frame went away; equal digests are equal quads, so which
        // of several copies counts as gone does not matter.
        for (var i = prev.Length - 1; i >= 0; i--)
        {
            ref var left = ref CollectionsMarshal.GetValueRefOrNullRef(counts, prev[i].Key);
            if (left > 0)
            {
                left--;
                Damage(prev[i].Bounds);
            }
            else
            {
                previousMatched[i] = true;
            }
        }

        if (!SameOrder(prev, cur))
        {
            regions.Clear();
            return FrameDamage.Whole;
        }

        if (regions.Count == 0)
        {
            return FrameDamage.None;
        }

        Reduce();
        var area = 0f;
        for (var i = 0; i < regions.Count; i++)
        {
            area += regions[i].Width * regions[i].Height;
        }

        if (area >= WholeScreenShare * Screen.Width * Screen.Height)
        {
            regions.Clear();
            return FrameDamage.Whole;
        }

        return FrameDamage.Partial;
    }

    /// <summary>A quad's digest: its texture, texture corners, screen corners, colour and the state it draws in.</summary>
    public static ulong Digest(uint texture, float u0, float v0, float u1, float v1, in Quad c, uint tint, ulong drawState)
    {
        var h = Mix(drawState, texture);
        h = Mix(h, Pack(u0, v0));
        h = Mix(h, Pack(u1, v1));
        h = Mix(h, Pack(c.TopLeft));
        h = Mix(h, Pack(c.TopRight));
        h = Mix(h, Pack(c.BottomRight));
        h = Mix(h, Pack(c.BottomLeft));
        return Mix(h, tint);
    }

    public static ulong Mix(ulong hash, ulong value) => BitOperations.RotateLeft(hash ^ (value * Prime2), 31) * Prime1;

    private static ulong Pack(Vector2 v) => Pack(v.X, v.Y);

    private static ulong Pack(float a, float b) => BitConverter.SingleToUInt32Bits(a) | ((ulong)BitConverter.SingleToUInt32Bits(b) << 32);

    private bool SameOrder(Span<Entry> prev, Span<Entry> cur)
    {
        var j = 0;
        for (var i = 0; i < cur.Length; i++)
        {
            if (!currentMatched[i])
            {
                continue;
            }

            while (j < prev.Length && !previousMatched[j])
            {
                j++;
            }

            if (j >= prev.Length || prev[j].Key != cur[i].Key)
            {
                return false;
            }

            j++;
        }

        return true;
    }

    // Adds a changed quad's bounds to the damage: to the region it costs least to grow, if that costs
    // nothing or too many are gathered already, else as a region of its own.
    private void Damage(RectF bounds)
    {
        // A quad without area draws nothing, wherever it is.
        var add = Snap(bounds);
        if (bounds.Width <= 0f || bounds.Height <= 0f || add.Width <= 0f || add.Height <= 0f)
        {
            return;
        }

        var best = -1;
        var bestCost = float.MaxValue;
        for (var i = 0; i < regions.Count; i++)
        {
            var cost = Area(Union(regions[i], add)) - Area(regions[i]) - Area(add);
            if (cost < bestCost)
            {
                best = i;
                bestCost = cost;
            }
        }

        if (best >= 0 && (bestCost <= 0f || regions.Count >= GatherRegions))
        {
            regions[best] = Union(regions[best], add);
        }
        else
        {
            regions.Add(add);
        }
    }

    // Merges the pair of regions whose union adds the least area until few enough are left.
    private void Reduce()
    {
        while (regions.Count > MaxRegions)
        {
            var (a, b) = (0, 1);
            var bestCost = float.MaxValue;
            for (var i = 0; i < regions.Count; i++)
            {
                for (var j = i + 1; j < regions.Count; j++)
                {
                    var cost = Area(Union(regions[i], regions[j])) - Area(regions[i]) - Area(regions[j]);
                    if (cost < bestCost)
                    {
                        (a, b, bestCost) = (i, j, cost);
                    }
                }
            }

            regions[a] = Union(regions[a], regions[b]);
            regions.RemoveAt(b);
        }
    }

    private static float Area(RectF r) => r.Width * r.Height;

    private static RectF Union(RectF a, RectF b)
    {
        var x = MathF.Min(a.X, b.X);
        var y = MathF.Min(a.Y, b.Y);
        return new RectF(x, y, MathF.Max(a.Right, b.Right) - x, MathF.Max(a.Bottom, b.Bottom) - y);
    }

    // Whole pixels, a pixel wider on each side for filtering at the edges, inside the screen.
    private static RectF Snap(RectF r)
    {
        var x0 = MathF.Max(0f, MathF.Floor(r.X) - 1f);
        var y0 = MathF.Max(0f, MathF.Floor(r.Y) - 1f);
        var x1 = MathF.Min(Screen.Width, MathF.Ceiling(r.Right) + 1f);
        var y1 = MathF.Min(Screen.Height, MathF.Ceiling(r.Bottom) + 1f);
        return new RectF(x0, y0, MathF.Max(0f, x1 - x0), MathF.Max(0f, y1 - y0));
    }

    private static void Reset(List<bool> flags, int count)
    {
        flags.Clear();
        for (var i = 0; i < count; i++)
        {
            flags.Add(false);
        }
    }

    private readonly record struct Entry(ulong Key, RectF Bounds);
}
