/*
 * Takes tutorial steps from the GuidanceArray key; Init passes them to AddRows.
 */
namespace Game.Tables;

public sealed class GuidanceTables : BaseTable
{
    public GuidanceTable[] GuidanceArray { get; set; } = [];

    public override void Init()
    {
        base.Init();
        AddRows(GuidanceArray);
    }
}
