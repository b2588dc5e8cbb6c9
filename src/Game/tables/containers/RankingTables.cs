/*
 * Takes its rows from the RankingArray key for Init to add.
 */
namespace Game.Tables;

public sealed class RankingTables : BaseTable
{
    public RankingTable[] RankingArray { get; set; } = [];

    public override void Init()
    {
        base.Init();
        AddRows(RankingArray);
    }
}
