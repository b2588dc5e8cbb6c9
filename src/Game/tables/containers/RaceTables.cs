/*
 * Takes its rows from the RaceArray key for Init to add.
 */
namespace Game.Tables;

public sealed class RaceTables : BaseTable
{
    public RaceTable[] RaceArray { get; set; } = [];

    public override void Init()
    {
        base.Init();
        AddRows(RaceArray);
    }
}
