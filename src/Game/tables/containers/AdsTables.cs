namespace Game.Tables;

public sealed class AdsTables : BaseTable
{
    public AdsTable[] AdsArray { get; init; } = [];

    public override void Init()
    {
        base.Init();
        AddRows(AdsArray);
    }
}
