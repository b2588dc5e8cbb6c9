using Engine.Randomness;
using Game.Core;

namespace Game.Tables;

/// <summary>How floor generation reads the count columns of a floor row.</summary>
public static class FloorRules
{
    /// <summary>Squares on the board.</summary>
    public const int SquareCount = GameConfig.SQUARE_lENGTH * GameConfig.SQUARE_lENGTH;

    /// <summary>Floor type whose exit hides under the first monster placed.</summary>
    private const int HiddenExitType = 1;

    /// <summary>
    /// A count from a rule: two or more entries draw uniformly from [first, second), one entry is
    /// exactly that entry, none is 0; never more than the free squares.
    /// </summary>
    public static int RollCount(IReadOnlyList<int> rule, int freeSquares, Rng rng)
    {
        var free = Math.Max(0, freeSquares);
        var count = rule.Count switch
        {
            0 => 0,
            1 => rule[0],
            _ => rng.Next(rule[0], rule[1]),
        };
        return Math.Clamp(count, 0, free);
    }

    public static bool HidesExit(this IFloorRow row) => row.Type == HiddenExitType;
}
