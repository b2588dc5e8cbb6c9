namespace Game.Tables;

public sealed class EffectTables : BaseTable
{
    public EffectTable[] EffectArray { get; init; } = [];

    public override void Init()
    {
        base.Init();
        AddRows(EffectArray);
    }
}
