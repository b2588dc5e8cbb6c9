/*
 * Takes maze rows from the GameMazeArray key; Init passes them to AddRows.
 */
namespace Game.Tables;

public sealed class GameMazeTables : BaseTable
{
    public GameMazeTable[] GameMazeArray { get; set; } = [];

    public override void Init()
    {
        base.Init();
        AddRows(GameMazeArray);
    }
}
