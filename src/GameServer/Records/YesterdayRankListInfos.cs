/*
 * Wraps yesterday's ranking rows as the reply's "data" object.
 */
namespace GameServer.Records;

public sealed class YesterdayRankListInfos
{
    public List<RankInfo> YesterdayTopTen { get; set; } = [];
}
