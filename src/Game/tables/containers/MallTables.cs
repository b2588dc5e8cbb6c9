/*
 * Takes its rows from the MallArray key for Init to add.
 */
namespace Game.Tables;

public sealed class MallTables : BaseTable
{
    public MallTable[] MallArray { get; set; } = [];

    public override void Init()
    {
        base.Init();
        AddRows(MallArray);
    }
}
