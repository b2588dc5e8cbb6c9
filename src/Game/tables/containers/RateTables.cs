/*
 * Takes its rows from the RateArray key for Init to add.
 */
namespace Game.Tables;

public sealed class RateTables : BaseTable
{
    public RateTable[] RateArray { get; set; } = [];

    public override void Init()
    {
        base.Init();
        AddRows(RateArray);
    }
}
