/*
 * Wraps the rank rows in one object, whose list is empty until filled.
 */
namespace Game.Player;

/// <summary>Yesterday's top list, best first.</summary>
public class YesterdayRankListInfos
{
    #pragma warning disable IDE1006 // the field names are the stored keys
    public List<RankInfo> yesterdayTopTen = [];
    #pragma warning restore IDE1006
}
