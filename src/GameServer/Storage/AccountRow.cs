/*
 * Carries one accounts row, without its login key or creation time.
 */
namespace GameServer.Storage;

internal sealed record AccountRow(string Guid, long ShowId, bool IsFirstLogin, long LastOfflineTime);
