/*
 * Carries one account's pass ids; Normalize turns JSON nulls into empty values.
 */
namespace GameServer.Records;

public sealed class GuideNetData : IAccountRecord
{
    public string Guid { get; set; } = "";

    public List<int> PassIds { get; set; } = [];

    public void Normalize()
    {
        Guid ??= "";
        PassIds ??= [];
    }
}
