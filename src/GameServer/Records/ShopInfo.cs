/*
 * Holds one entry's counters within an account's ShopInfos list.
 */
namespace GameServer.Records;

public sealed class ShopInfo
{
    public int ShopId { get; set; }

    public int GetTimes { get; set; }

    public int LookTimes { get; set; }
}
