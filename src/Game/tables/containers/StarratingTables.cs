/*
 * Takes its rows from the StarratingArray key; Init passes them to AddRows.
 */
namespace Game.Tables;

public sealed class StarratingTables : BaseTable
{
    public StarratingTable[] StarratingArray { get; set; } = [];

    public override void Init()
    {
        base.Init();
        AddRows(StarratingArray);
    }
}
