/*
 * Takes daily task rows from the DailyTaskArray key for Init to add.
 */
namespace Game.Tables;

public sealed class DailyTaskTables : BaseTable
{
    public DailyTaskTable[] DailyTaskArray { get; set; } = [];

    public override void Init()
    {
        base.Init();
        AddRows(DailyTaskArray);
    }
}
