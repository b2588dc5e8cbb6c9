namespace Game.Tables;

/// <summary>The rating of a cleared floor by the squares the hero moved on it.</summary>
public static class StarRating
{
    /// <summary>
    /// Rows sorted by Star ascending (equal stars keep file order); the first whose GridNum is above
    /// the squares moved, or null when none is.
    /// </summary>
    public static StarratingTable? Find(IEnumerable<StarratingTable> rows, int squaresMoved)
    {
        foreach (var row in rows.OrderBy(r => r.Star))
        {
            if (row.GridNum > squaresMoved)
            {
                return row;
            }
        }

        return null;
    }

    /// <summary>Diamonds of a rated floor: the reward row's amount plus RewardNum × floor number.</summary>
    public static int FloorDiamonds(StarratingTable rating, int rewardRowAmount, int floorNumber) =>
        rewardRowAmount + (rating.RewardNum * floorNumber);
}
