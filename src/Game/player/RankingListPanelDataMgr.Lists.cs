/*
 * Turns the server's two ranking replies into entry lists and places the player's own entry
 * against each. Both handlers empty their list first, drop null records, then look for the
 * player's guid: a match takes its position in the list, otherwise a rank below a non-empty list
 * is estimated from the last entry's score. Today's handler ends by opening a panel, while
 * yesterday's settles the rewards and the flags that CanOfferReward reads.
 */
using Engine.Diagnostics;
using Game.UI;

namespace Game.Player;

public sealed partial class RankingListPanelDataMgr
{
    public void OnTodayInit(string replyText)
    {
        RankingList.Clear();
        var topTen = PlayerNet.GetObject<NowRankingListInfos>(replyText)?.topTen ?? [];
        Log.Info("Today initData == " + topTen.Count);
        var own = CurRankData;
        var listed = false;
        for (var i = 0; i < topTen.Count; i++)
        {
            if (topTen[i] is not { } info)
            {
                continue;
            }

            var entry = new PlayerRankData(info);
            // Counts the entries kept, not the reply's positions, so a skipped null leaves no gap
            // in the ranks.
            entry.SetRank(RankingList.Count + 1);
            if (info.guid == own.Guid)
            {
                own.SetRank(RankingList.Count + 1);
                listed = true;
            }

            RankingList.Add(entry);
        }

        if (listed)
        {
            own.SetFightNum(Journey);
            RankingList.Sort((a, b) => b.FightNum.CompareTo(a.FightNum));
        }
        else if (RankingList.Count == 0)
        {
            UIManager.Instance?.OpenPanel<UITipPanel>(new UITipPanelParam("排行数据异常。"));
            return;
        }
        else
        {
            var count = RankingList.Count;
            var last = RankingList[count - 1].FightNum;
            var mine = own.FightNum;
            // Scales the list length by the score ratio: last 300, mine 100 and 10 entries give
            // 30. If either score is zero the estimate is 0, which the next line raises to 11.
            var estimate = last != 0 && mine != 0 ? (int)((float)last / mine * count) : 0;
            own.SetRank(Math.Max(estimate, count + 1));
        }

        UIManager.Instance?.OpenPanel<UIRankingListPanel>();
    }

    /// <summary>
    /// Yesterday's list and the own rank on it. A reply without a list is a failure: the reward flag
    /// stays as it was and nothing is offered. An empty list means there is nothing to offer today.
    /// </summary>
    public void OnYesterdayRankLoaded(string replyText)
    {
        YesterdayRankingList.Clear();
        var own = CurRankData;
        var infos = PlayerNet.GetObject<YesterdayRankListInfos>(replyText);
        if (infos?.yesterdayTopTen is null)
        {
            Log.Warning("昨日排行数据加载失败。");
            yesterdayReady = false;
            own.ClearRewards();
            return;
        }

        yesterdayReady = true;
        var list = infos.yesterdayTopTen;
        list.RemoveAll(i => i is null);
        if (list.Count == 0)
        {
            // Marks the reward as taken, which turns CanOfferReward false although yesterdayReady
            // is set.
            own.SetReward();
            own.ClearRewards();
            return;
        }

        var listed = false;
        for (var i = 0; i < list.Count; i++)
        {
            var entry = new PlayerRankData(list[i]);
            entry.SetYesterdayRankNum(i + 1);
            if (list[i].guid == own.Guid)
            {
                own.SetYesterdayRankNum(i + 1);
                listed = true;
            }

            YesterdayRankingList.Add(entry);
        }

        own.SetFightNum(Journey);
        if (listed)
        {
            return;
        }

        var count = YesterdayRankingList.Count;
        var last = YesterdayRankingList[count - 1].FightNum;
        var mine = own.FightNum;
        // Integer division comes first: last 250, mine 100 and 10 entries give 20, and a last
        // below mine gives 0. SetUnlistedYesterdayRankNum raises a rank inside the list to 11.
        var rank = mine == 0 ? NoScoreRank : last != 0 ? last / mine * count : FirstZeroPosition(YesterdayRankingList);
        own.SetUnlistedYesterdayRankNum(rank, count);
    }
}
