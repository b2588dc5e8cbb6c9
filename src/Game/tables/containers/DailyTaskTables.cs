namespace Game.Tables;

public sealed class DailyTaskTables : BaseTable
{
    public DailyTaskTable[] DailyTaskArray { get; init; } = [];

    public override void Init()
    {
        base.Init();
        AddRows(DailyTaskArray);
    }
}
