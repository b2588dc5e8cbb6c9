namespace Game.Tables;

/// <summary>A row of the table file: a stretch of the endless maze.</summary>
public sealed class UnlimitedLevelTable : BaseTable, IFloorRow
{
    public int BackgroundPath { get; init; }

    public int MapChange { get; init; }

    public int Type { get; init; }

    public int MaxBlank { get; init; }

    public IReadOnlyList<int> LifeMaxNum { get; init; } = [];

    public IReadOnlyList<int> AtkMaxNum { get; init; } = [];

    public IReadOnlyList<int> ShadowMaxNum { get; init; } = [];

    public IReadOnlyList<int> GoldMaxNum { get; init; } = [];

    public IReadOnlyList<int> MonsterGroupId { get; init; } = [];

    public int MonsterNum { get; init; }

    public int HpAdd { get; init; }

    public int AtkAdd { get; init; }

    public int ShopId { get; init; }

    public int NPCTalk { get; init; }

    public int NPCReward { get; init; }

    public int RewardNum { get; init; }

    public string Reveal { get; init; } = "";
}
