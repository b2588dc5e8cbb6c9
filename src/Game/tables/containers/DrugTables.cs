/*
 * Takes potion rows from the DrugArray key for Init to add.
 */
namespace Game.Tables;

public sealed class DrugTables : BaseTable
{
    public DrugTable[] DrugArray { get; set; } = [];

    public override void Init()
    {
        base.Init();
        AddRows(DrugArray);
    }
}
