/*
 * Carries one entry of today's ranking or of yesterday's frozen list.
 */
namespace GameServer.Storage;

internal sealed record RankRow(string Guid, long ShowId, int Fighting, int IsReward, int HeadId);
