using Engine.Diagnostics;

namespace Game.Tables;

/// <summary>The ranking's reward brackets.</summary>
public static class RankBrackets
{
    /// <summary>The first bracket in file order with lower &lt; rank ≤ upper, or null.</summary>
    public static RankingTable? Find(IEnumerable<RankingTable> rows, int rank)
    {
        foreach (var row in rows)
        {
            if (row.Holds(rank))
            {
                return row;
            }
        }

        return null;
    }

    /// <summary>
    /// The bracket's rewards with their amounts, position by position (−1 stands for the reward row's
    /// own amount). A reward without an amount is bad data: it is left out and logged.
    /// </summary>
    public static IReadOnlyList<(int RewardId, int Amount)> Rewards(RankingTable bracket)
    {
        var rewards = new List<(int, int)>(bracket.CombatReward.Count);
        for (var i = 0; i < bracket.CombatReward.Count; i++)
        {
            if (i >= bracket.CombatRewardNum.Count)
            {
                Log.Error("RankingTable 奖励数量缺失 Id：" + bracket.Id);
                break;
            }

            rewards.Add((bracket.CombatReward[i], bracket.CombatRewardNum[i]));
        }

        return rewards;
    }
}
