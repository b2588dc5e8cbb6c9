/*
 * Takes rows from the AdsArray key; Init registers them through AddRows.
 */
namespace Game.Tables;

public sealed class AdsTables : BaseTable
{
    public AdsTable[] AdsArray { get; set; } = [];

    public override void Init()
    {
        base.Init();
        AddRows(AdsArray);
    }
}
