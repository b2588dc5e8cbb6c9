/*
 * Carries one floor's settings as plain values that the JSON reader fills by case-sensitive
 * property name, so a renamed property no longer receives its column. A key missing from the row
 * leaves 0 or an empty list.
 */
namespace Game.Tables;

/// <summary>A row of the table file: one floor of a normal maze.</summary>
public sealed class GameLevelTable : BaseTable, IFloorRow
{
    public int Maze { get; set; }

    public int Floor { get; set; }

    public int Type { get; set; }

    public int MaxBlank { get; set; }

    public int MonsterGroup { get; set; }

    public int MonsterNum { get; set; }

    public IReadOnlyList<int> LifeMaxNum { get; set; } = [];

    public IReadOnlyList<int> AtkMaxNum { get; set; } = [];

    public IReadOnlyList<int> ShadowMaxNum { get; set; } = [];

    public IReadOnlyList<int> GoldMaxNum { get; set; } = [];

    public int RewardId { get; set; }

    public int ShopId { get; set; }

    public int NPCTalk { get; set; }

    public int NPCReward { get; set; }

    public int BattleBgm { get; set; }

    public int MapPath { get; set; }
}
