namespace Game.Tables;

public sealed class RotaryTableTables : BaseTable
{
    public RotaryTableTable[] RotaryTableArray { get; init; } = [];

    public override void Init()
    {
        base.Init();
        AddRows(RotaryTableArray);
    }
}
