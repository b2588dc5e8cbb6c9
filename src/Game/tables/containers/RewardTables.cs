/*
 * Takes its rows from the RewardArray key for Init to add.
 */
namespace Game.Tables;

public sealed class RewardTables : BaseTable
{
    public RewardTable[] RewardArray { get; set; } = [];

    public override void Init()
    {
        base.Init();
        AddRows(RewardArray);
    }
}
