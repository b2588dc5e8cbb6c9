namespace Game.Tables;

/// <summary>A row of the table file: the stock of one in-run shop floor.</summary>
public sealed class ShopTable : BaseTable
{
    public int DrugId { get; init; }

    public int DrugNum { get; init; }

    public IReadOnlyList<int> WeaponId { get; init; } = [];

    public int WeaponNum { get; init; }

    public IReadOnlyList<int> SkillId { get; init; } = [];

    public int SkillNum { get; init; }

    public int ShopBgm { get; init; }
}
