/*
 * Wraps today's ranking rows as the reply's "data" object.
 */
namespace GameServer.Records;

public sealed class NowRankingListInfos
{
    public List<RankInfo> TopTen { get; set; } = [];
}
