/*
 * Takes monster drop rows from the DropGroupArray key for Init to add.
 */
namespace Game.Tables;

public sealed class DropGroupTables : BaseTable
{
    public DropGroupTable[] DropGroupArray { get; set; } = [];

    public override void Init()
    {
        base.Init();
        AddRows(DropGroupArray);
    }
}
