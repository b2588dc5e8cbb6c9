#pragma warning disable IDE1006 // the field names are the stored keys

namespace Game.Player;

/// <summary>Today's top list, best first.</summary>
public class NowRankingListInfos
{
    public List<RankInfo> topTen = [];
}
