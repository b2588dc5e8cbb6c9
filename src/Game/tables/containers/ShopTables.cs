namespace Game.Tables;

public sealed class ShopTables : BaseTable
{
    public ShopTable[] ShopArray { get; init; } = [];

    public override void Init()
    {
        base.Init();
        AddRows(ShopArray);
    }
}
