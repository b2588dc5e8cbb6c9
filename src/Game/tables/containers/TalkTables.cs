/*
 * Takes its rows from the TalkArray key for Init to add.
 */
namespace Game.Tables;

public sealed class TalkTables : BaseTable
{
    public TalkTable[] TalkArray { get; set; } = [];

    public override void Init()
    {
        base.Init();
        AddRows(TalkArray);
    }
}
