/*
 * Feeds floor generation through IFloorRow, while EndlessRows reads its other columns to pick the
 * next row and scale monsters.
 */
namespace Game.Tables;

/// <summary>A row of the table file: a stretch of the endless maze.</summary>
public sealed class UnlimitedLevelTable : BaseTable, IFloorRow
{
    public int BackgroundPath { get; set; }

    /// <summary>
    /// Divides the floor number to give the next row's index: at 10, floor 25 leads to index 2.
    /// </summary>
    public int MapChange { get; set; }

    public int Type { get; set; }

    public int MaxBlank { get; set; }

    public IReadOnlyList<int> LifeMaxNum { get; set; } = [];

    public IReadOnlyList<int> AtkMaxNum { get; set; } = [];

    public IReadOnlyList<int> ShadowMaxNum { get; set; } = [];

    public IReadOnlyList<int> GoldMaxNum { get; set; } = [];

    public IReadOnlyList<int> MonsterGroupId { get; set; } = [];

    public int MonsterNum { get; set; }

    /// <summary>
    /// Multiplied by the whole floor number, not by floors since this row began.
    /// </summary>
    public int HpAdd { get; set; }

    public int AtkAdd { get; set; }

    public int ShopId { get; set; }

    public int NPCTalk { get; set; }

    public int NPCReward { get; set; }

    public int RewardNum { get; set; }

    public string Reveal { get; set; } = "";
}
