/*
 * Takes its rows from the TreasureArray key; Init passes them to AddRows.
 */
namespace Game.Tables;

public sealed class TreasureTables : BaseTable
{
    public TreasureTable[] TreasureArray { get; set; } = [];

    public override void Init()
    {
        base.Init();
        AddRows(TreasureArray);
    }
}
