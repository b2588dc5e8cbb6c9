/*
 * Takes its rows from the InitConfigArray key; Init passes them to AddRows.
 */
namespace Game.Tables;

public sealed class InitConfigTables : BaseTable
{
    public InitConfigTable[] InitConfigArray { get; set; } = [];

    public override void Init()
    {
        base.Init();
        AddRows(InitConfigArray);
    }
}
