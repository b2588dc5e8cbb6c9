/*
 * Takes its rows from the WeaponArray key for Init to add.
 */
namespace Game.Tables;

public sealed class WeaponTables : BaseTable
{
    public WeaponTable[] WeaponArray { get; set; } = [];

    public override void Init()
    {
        base.Init();
        AddRows(WeaponArray);
    }
}
