/*
 * Takes its rows from the MonsterArray key for Init to add.
 */
namespace Game.Tables;

public sealed class MonsterTables : BaseTable
{
    public MonsterTable[] MonsterArray { get; set; } = [];

    public override void Init()
    {
        base.Init();
        AddRows(MonsterArray);
    }
}
