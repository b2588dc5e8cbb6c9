namespace Game.Tables;

public sealed class TalkTables : BaseTable
{
    public TalkTable[] TalkArray { get; init; } = [];

    public override void Init()
    {
        base.Init();
        AddRows(TalkArray);
    }
}
