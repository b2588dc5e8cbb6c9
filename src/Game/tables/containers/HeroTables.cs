/*
 * Takes hero rows from the HeroArray key for Init to add.
 */
namespace Game.Tables;

public sealed class HeroTables : BaseTable
{
    public HeroTable[] HeroArray { get; set; } = [];

    public override void Init()
    {
        base.Init();
        AddRows(HeroArray);
    }
}
