namespace Game.Tables;

public sealed class DrugTables : BaseTable
{
    public DrugTable[] DrugArray { get; init; } = [];

    public override void Init()
    {
        base.Init();
        AddRows(DrugArray);
    }
}
