namespace Game.Tables;

public sealed class WeaponTables : BaseTable
{
    public WeaponTable[] WeaponArray { get; init; } = [];

    public override void Init()
    {
        base.Init();
        AddRows(WeaponArray);
    }
}
