#pragma warning disable IDE1006 // the field names are the stored keys

namespace Game.Player;

/// <summary>Yesterday's top list, best first.</summary>
public class YesterdayRankListInfos
{
    public List<RankInfo> yesterdayTopTen = [];
}
