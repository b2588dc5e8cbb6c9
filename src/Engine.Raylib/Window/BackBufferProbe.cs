using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Window;

/// <summary>
/// Measures how many frames old the back buffer is when the driver does not say: before anything is shown,
/// each of a few swaps of a black window carries its number in the window's bottom-left two pixels, so
/// dark that they pass for the black they sit on, and the back buffer is read right after the swap to see
/// which earlier swap it holds. A back buffer that shows no number, or numbers out of step, is unknown (0),
/// and unknown copies all. Only sound where the back buffer lives in this process (a software renderer).
/// </summary>
internal sealed class BackBufferProbe
{
    /// <summary>Swaps a measurement takes: ages up to 4 are each seen at least twice.</summary>
    public const int Swaps = 5;

    private const int MarkWidth = 2;

    // The second pixel carries the complement of the first: a buffer that merely holds dark pixels there is no mark.
    private const int Check = 7;

    private readonly int[] seen = new int[Swaps];
    private int step;

    /// <summary>The last finished measurement's age, 0 when unknown or none has finished.</summary>
    public int Age { get; private set; }

    // Starts over: the next swaps are measured.
    private void Start()
    {
        step = 1;
        Array.Clear(seen);
    }

    // Writes this swap's number into the back buffer's corner; last before the swap.
    private void Mark()
    {
        if (step == 0)
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(0, 0, 1, 1);
        Clear(step);
        Rlgl.Scissor(1, 0, 1, 1);
        Clear(Check - step);
        Rlgl.DisableScissorTest();
    }

    // Reads which swap the back buffer holds now, right after the swap; true when this finished the measurement.
    private unsafe bool Read()
    {
        if (step == 0)
        {
            return false;
        }

        var pixels = Rlgl.ReadScreenPixels(MarkWidth, 1);
        try
        {
            var first = Decode(pixels);
            var second = Decode(pixels + 4);
            seen[step - 1] = first + second == Check && first is >= 1 and <= Swaps ? first : 0;
        }
        finally
        {
            RL.MemFree(pixels);
        }

        if (step++ < Swaps)
        {
            return false;
        }

        step = 0;
        Age = AgeOf(seen);
        return true;
    }

    /// <summary>
    /// A measurement on swaps of their own, before anything is shown: a black window carrying the
    /// numbers, which the first real frame covers; <see cref="Age"/>.
    /// </summary>
    public int MeasureAlone()
    {
        Start();
        do
        {
            Rlgl.DrawRenderBatchActive();
            Clear(0);
            Mark();
            RL.SwapScreenBuffer();
        }
        while (!Read());

        return Age;
    }

    /// <summary>
    /// The age the readings agree on: after swap i (from 1), a back buffer a frames old holds swap
    /// i − a + 1's number, and before swap a none of them. 0 when no age fits every reading
    /// or only one reading shows it.
    /// </summary>
    public static int AgeOf(ReadOnlySpan<int> seen)
    {
        var last = seen[^1];
        if (last == 0)
        {
            return 0;
        }

        // An age seen only once is not trusted.
        var age = seen.Length + 1 - last;
        if (age >= seen.Length)
        {
            return 0;
        }

        for (var i = 1; i <= seen.Length; i++)
        {
            var expected = i >= age ? i - age + 1 : 0;
            if (seen[i - 1] != expected)
            {
                return 0;
            }
        }

        return age;
    }

    // The number in the red channel alone, one step of 255 each: a 24-bit back buffer keeps it exactly,
    // a shallower one loses it and reads as unknown.
    private static void Clear(int code)
    {
        Rlgl.ClearColor((byte)code, 0, 0, 255);
        Rlgl.ClearScreenBuffers();
    }

    private static unsafe int Decode(byte* rgba) => rgba[1] == 0 && rgba[2] == 0 ? rgba[0] : -1;
}
