/*
 * Takes its rows from the TimeArray key for Init to add.
 */
namespace Game.Tables;

public sealed class TimeTables : BaseTable
{
    public TimeTable[] TimeArray { get; set; } = [];

    public override void Init()
    {
        base.Init();
        AddRows(TimeArray);
    }
}
