namespace Game.Tables;

public sealed class MonsterTables : BaseTable
{
    public MonsterTable[] MonsterArray { get; init; } = [];

    public override void Init()
    {
        base.Init();
        AddRows(MonsterArray);
    }
}
