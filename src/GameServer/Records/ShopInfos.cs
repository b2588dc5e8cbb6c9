/*
 * Carries an account's shop entries; Normalize replaces nulls and drops null entries.
 */
namespace GameServer.Records;

public sealed class ShopInfos : IAccountRecord
{
    public string Guid { get; set; } = "";

    public List<ShopInfo> InfoDatas { get; set; } = [];

    public void Normalize()
    {
        Guid ??= "";
        InfoDatas ??= [];
        InfoDatas.RemoveAll(i => i is null);
    }
}
