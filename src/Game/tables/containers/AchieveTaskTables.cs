/*
 * Takes achievement rows from the AchieveTaskArray key; Init passes them to AddRows.
 */
namespace Game.Tables;

public sealed class AchieveTaskTables : BaseTable
{
    public AchieveTaskTable[] AchieveTaskArray { get; set; } = [];

    public override void Init()
    {
        base.Init();
        AddRows(AchieveTaskArray);
    }
}
