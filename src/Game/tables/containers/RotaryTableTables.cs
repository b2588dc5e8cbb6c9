/*
 * Takes RotaryTableTable rows from the RotaryTableArray key; Init passes them to AddRows.
 */
namespace Game.Tables;

public sealed class RotaryTableTables : BaseTable
{
    public RotaryTableTable[] RotaryTableArray { get; set; } = [];

    public override void Init()
    {
        base.Init();
        AddRows(RotaryTableArray);
    }
}
