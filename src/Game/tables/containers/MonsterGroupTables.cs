/*
 * Takes its rows from the MonsterGroupArray key; Init passes them to AddRows.
 */
namespace Game.Tables;

public sealed class MonsterGroupTables : BaseTable
{
    public MonsterGroupTable[] MonsterGroupArray { get; set; } = [];

    public override void Init()
    {
        base.Init();
        AddRows(MonsterGroupArray);
    }
}
