/*
 * Takes its rows from the UnlimitedLevelArray key; Init passes them on to AddRows.
 */
namespace Game.Tables;

public sealed class UnlimitedLevelTables : BaseTable
{
    public UnlimitedLevelTable[] UnlimitedLevelArray { get; set; } = [];

    public override void Init()
    {
        base.Init();
        AddRows(UnlimitedLevelArray);
    }
}
