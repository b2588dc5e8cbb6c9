/*
 * Takes normal maze floors from the GameLevelArray key for Init to add.
 */
namespace Game.Tables;

public sealed class GameLevelTables : BaseTable
{
    public GameLevelTable[] GameLevelArray { get; set; } = [];

    public override void Init()
    {
        base.Init();
        AddRows(GameLevelArray);
    }
}
