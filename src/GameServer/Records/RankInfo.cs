/*
 * Carries a ranking row both ways; in replies Guid is empty unless the row is the caller's.
 */
namespace GameServer.Records;

public sealed class RankInfo : IAccountRecord
{
    public string Guid { get; set; } = "";

    public string ShowId { get; set; } = "";

    public int Fighting { get; set; }

    public int IsReward { get; set; }

    public int HeadId { get; set; }

    public void Normalize()
    {
        Guid ??= "";
        ShowId ??= "";
    }
}
