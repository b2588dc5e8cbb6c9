namespace Game.Tables;

/// <summary>A row of the table file: a weapon; a hero holds at most one.</summary>
public sealed class WeaponTable : BaseTable
{
    public int Type { get; set; }

    public string Name { get; set; } = "";

    public string Describe { get; set; } = "";

    public int Price { get; set; }

    public int Path { get; set; }

    public int AtkNum { get; set; }

    public int Durability { get; set; }

    public int BasNum { get; set; }

    public int AddNum { get; set; }

    public string Reveal { get; set; } = "";

    /// <summary>
    /// Attack added when equipped at <paramref name="atk"/> (and taken back when unequipped):
    /// atk × AtkNum / 100 − atk, in integers.
    /// </summary>
    public int GetAtkBonus(int atk) => (atk * AtkNum / 100) - atk;
}
