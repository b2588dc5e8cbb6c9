/*
 * Takes its rows from the RewardBagArray key; Init passes them to AddRows.
 */
namespace Game.Tables;

public sealed class RewardBagTables : BaseTable
{
    public RewardBagTable[] RewardBagArray { get; set; } = [];

    public override void Init()
    {
        base.Init();
        AddRows(RewardBagArray);
    }
}
