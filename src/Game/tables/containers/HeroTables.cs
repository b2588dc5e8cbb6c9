namespace Game.Tables;

public sealed class HeroTables : BaseTable
{
    public HeroTable[] HeroArray { get; init; } = [];

    public override void Init()
    {
        base.Init();
        AddRows(HeroArray);
    }
}
