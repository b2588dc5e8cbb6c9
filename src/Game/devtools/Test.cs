/*
 * Traces a square ring of board indices and, separately, copies a position between two transforms
 * when the component starts. GetBackWordEntities is static and needs no instance: it measures the
 * room around a square, picks the turning order that stays on the board, and lets Walk extend the
 * list side by side.
 */
using System.Globalization;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Scenes;
using Game.Core;

namespace Game.DevTools;

/// <summary>A developer's scratch component: copies one object's place to another and logs a ring of squares.</summary>
public sealed class Test : Component
{
    private const int Side = GameConfig.SQUARE_lENGTH;

    #pragma warning disable IDE1006 // the design's names; nothing outside the code binds them
    public Transform? target1 { get; set; }

    public Transform? target2 { get; set; }
    #pragma warning restore IDE1006

    /// <summary>Logs the ring of squares that starts and ends on the square, and returns it.</summary>
    public static List<int> GetBackWordEntities(int square)
    {
        // Squares are numbered row by row, so a step of 1 changes the column and a step of Side
        // the row.
        var row = square / Side;
        var column = square % Side;
        const int middle = Side / 2;
        var isRight = column <= middle;
        var across = column > middle ? column + 1 : Side - column;
        var isDown = row <= middle;
        var down = row > middle ? row + 1 : Side - row;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "最终路径向isRight:{0}->{1} isDown:{2}->{3}", isRight, across, isDown, down));

        // The smaller room sets the side, which keeps the ring square and inside the board.
        var n = Math.Min(across, down);
        var isShort = n < 2;
        // The steps head for the roomier half and cancel in pairs, so the walk closes. If Side
        // were 5, square 12 would give n = 3 and the ring 12, 17, 22, 23, 24, 19, 14, 13, 12.
        var (first, second, third, fourth) = (column > middle, row > middle) switch
        {
            (true, true) => (-1, -Side, 1, Side),
            (true, false) => (-1, Side, 1, -Side),
            (false, true) => (1, -Side, -1, Side),
            _ => (Side, 1, -Side, -1),
        };
        var ring = new List<int> { square };
        Walk(ring, first, n - 1);
        Walk(ring, second, n - 1);
        Walk(ring, third, n - 1);
        if (!isShort)
        {
            Walk(ring, fourth, n - 1);
        }

        foreach (var index in ring)
        {
            Log.Info(index.ToString(CultureInfo.InvariantCulture));
        }

        return ring;
    }

    protected override void Start()
    {
        if (target1 is null)
        {
            return;
        }

        Log.Info(target1.Position.ToString());
        if (target2 is not null)
        {
            target2.Position = target1.Position;
        }
    }

    protected override void Update(float deltaTime) => _ = InputState.Current.WentDownThisFrame('M');

    private static void Walk(List<int> ring, int step, int count)
    {
        for (var i = 0; i < count; i++)
        {
            // Each step builds on the last entry, so the list must already hold the starting
            // square.
            ring.Add(ring[^1] + step);
        }
    }
}
