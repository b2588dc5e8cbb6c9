namespace Game.Tables;

/// <summary>A row of the table file: the stock of one in-run shop floor.</summary>
public sealed class ShopTable : BaseTable
{
    public int DrugId { get; set; }

    public int DrugNum { get; set; }

    public IReadOnlyList<int> WeaponId { get; set; } = [];

    public int WeaponNum { get; set; }

    public IReadOnlyList<int> SkillId { get; set; } = [];

    public int SkillNum { get; set; }

    public int ShopBgm { get; set; }
}
