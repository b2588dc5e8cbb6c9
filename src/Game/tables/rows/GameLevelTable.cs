namespace Game.Tables;

/// <summary>A row of the table file: one floor of a normal maze.</summary>
public sealed class GameLevelTable : BaseTable, IFloorRow
{
    public int Maze { get; init; }

    public int Floor { get; init; }

    public int Type { get; init; }

    public int MaxBlank { get; init; }

    public int MonsterGroup { get; init; }

    public int MonsterNum { get; init; }

    public IReadOnlyList<int> LifeMaxNum { get; init; } = [];

    public IReadOnlyList<int> AtkMaxNum { get; init; } = [];

    public IReadOnlyList<int> ShadowMaxNum { get; init; } = [];

    public IReadOnlyList<int> GoldMaxNum { get; init; } = [];

    public int RewardId { get; init; }

    public int ShopId { get; init; }

    public int NPCTalk { get; init; }

    public int NPCReward { get; init; }

    public int BattleBgm { get; init; }

    public int MapPath { get; init; }
}
