using System.Globalization;
using Game.Core;
using Game.Tables;

namespace Game.Player;

/// <summary>One ranking entry as the game uses it, around a shared record.</summary>
public class PlayerRankData
{
    #pragma warning disable IDE1006 // the design's names; nothing outside the code binds them
    public readonly RankInfo rankInfo;
    public int yesterdayRankNum;
    public int rankNum;
    public readonly List<RewardInfoData> rewardList = [];
    #pragma warning restore IDE1006

    public PlayerRankData(RankInfo rankInfo) => this.rankInfo = rankInfo;

    public string Guid => rankInfo.guid;

    public string ShowId => rankInfo.showId;

    public int FightNum => rankInfo.fighting;

    public int IsReward => rankInfo.isReward;

    public int RankNum => rankNum;

    public int YesterdayRankNum => yesterdayRankNum;

    /// <summary>The rewards of yesterday's rank: what the main screen offers.</summary>
    public List<RewardInfoData> RewardList => rewardList;

    /// <summary>The head image name in the hero image atlas.</summary>
    public string Path
    {
        get
        {
            if (rankInfo.headId >= 1)
            {
                return rankInfo.headId.ToString(CultureInfo.InvariantCulture);
            }

            var tables = TableManager.Instance;
            var heroId = tables?.GetTableById<InitConfigTable>(GlobConstPath.DefaultHeroId)?.Num ?? 0;
            return (tables?.GetTableById<HeroTable>(heroId)?.Path ?? 0).ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Today's rank; only yesterday's rank decides the rewards.</summary>
    public void SetRank(int rank) => rankNum = rank;

    public void SetYesterdayRankNum(int rank)
    {
        yesterdayRankNum = rank;
        SetRewardsOf(rank, 0);
    }

    /// <summary>
    /// Yesterday's rank of a player who is not on the list: ranked below its last entry, and paid only
    /// from a bracket that lies wholly below the list.
    /// </summary>
    public void SetUnlistedYesterdayRankNum(int rank, int listCount)
    {
        yesterdayRankNum = Math.Max(rank, listCount + 1);
        rewardList.Clear();
        SetRewardsOf(yesterdayRankNum, listCount);
    }

    public void SetFightNum(int value) => rankInfo.fighting = value;

    public void SetReward() => rankInfo.isReward = 1;

    public void OnResetReward() => rankInfo.isReward = 0;

    /// <summary>The record as sent, with the current hero as the head image.</summary>
    public string GetNetInfo()
    {
        rankInfo.headId = PlayerInfoDataMgr.Instance.CurPlayerInfo?.CurHeroData?.HeroId ?? 0;
        return PlayerJson.Write(rankInfo);
    }

    internal void CopyYesterdayFrom(PlayerRankData other)
    {
        yesterdayRankNum = other.yesterdayRankNum;
        rewardList.Clear();
        rewardList.AddRange(other.rewardList);
    }

    internal void ClearRewards() => rewardList.Clear();

    /// <summary>A rank that no bracket holds, or whose bracket reaches above <paramref name="lowestBound"/>, leaves the list as it was.</summary>
    private void SetRewardsOf(int rank, int lowestBound)
    {
        var rows = TableManager.Instance?.GetTables<RankingTable>();
        if (rows is null || RankBrackets.Find(rows, rank) is not { } bracket || bracket.CombatRanking[0] < lowestBound)
        {
            return;
        }

        rewardList.Clear();
        foreach (var (rewardId, amount) in RankBrackets.Rewards(bracket))
        {
            rewardList.Add(new RewardInfoData(rewardId, amount));
        }
    }
}
