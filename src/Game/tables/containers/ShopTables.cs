/*
 * Takes its rows from the ShopArray key for Init to add.
 */
namespace Game.Tables;

public sealed class ShopTables : BaseTable
{
    public ShopTable[] ShopArray { get; set; } = [];

    public override void Init()
    {
        base.Init();
        AddRows(ShopArray);
    }
}
