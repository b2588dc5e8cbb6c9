namespace Game.Tables;

public sealed class MallTables : BaseTable
{
    public MallTable[] MallArray { get; init; } = [];

    public override void Init()
    {
        base.Init();
        AddRows(MallArray);
    }
}
