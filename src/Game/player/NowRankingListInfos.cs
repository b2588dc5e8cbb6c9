namespace Game.Player;

/// <summary>Today's top list, best first.</summary>
public class NowRankingListInfos
{
    #pragma warning disable IDE1006 // the field names are the stored keys
    public List<RankInfo> topTen = [];
    #pragma warning restore IDE1006
}
