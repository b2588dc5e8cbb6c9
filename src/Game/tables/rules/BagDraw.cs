using Engine.Diagnostics;

namespace Game.Tables;

/// <summary>Drawing one reward from a bag by its probability intervals (the shop hostess's gift).</summary>
public static class BagDraw
{
    /// <summary>
    /// The reward id for a roll of 0 to 99, or 0 for none: the first position whose interval holds
    /// the roll. Intervals may overlap (the first wins) and leave gaps (no reward).
    /// </summary>
    public static int Draw(RewardBagTable bag, int roll, Func<int, RateTable?> findRate)
    {
        if (bag.RateId.Count != bag.RewardId.Count)
        {
            Log.Error("表数据出错。");
            return 0;
        }

        for (var i = 0; i < bag.RateId.Count; i++)
        {
            var rate = findRate(bag.RateId[i]);
            if (rate is null)
            {
                continue;
            }

            if (rate.Rate.Count != 2)
            {
                Log.Error("TurntableTable 概率区间长度不对");
                continue;
            }

            if (rate.Contains(roll))
            {
                return bag.RewardId[i];
            }
        }

        return 0;
    }

    /// <summary>The first reward of a bag (the box and the new-player gift), or 0 for an empty bag.</summary>
    public static int First(RewardBagTable bag) => bag.RewardId.Count > 0 ? bag.RewardId[0] : 0;
}
