/*
 * Takes its rows from the MapArray key for Init to add.
 */
namespace Game.Tables;

public sealed class MapTables : BaseTable
{
    public MapTable[] MapArray { get; set; } = [];

    public override void Init()
    {
        base.Init();
        AddRows(MapArray);
    }
}
