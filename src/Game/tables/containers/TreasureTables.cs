namespace Game.Tables;

public sealed class TreasureTables : BaseTable
{
    public TreasureTable[] TreasureArray { get; init; } = [];

    public override void Init()
    {
        base.Init();
        AddRows(TreasureArray);
    }
}
