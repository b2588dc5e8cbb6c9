namespace Game.Tables;

/// <summary>A row of the table file: a weapon; a hero holds at most one.</summary>
public sealed class WeaponTable : BaseTable
{
    public int Type { get; init; }

    public string Name { get; init; } = "";

    public string Describe { get; init; } = "";

    public int Price { get; init; }

    public int Path { get; init; }

    public int AtkNum { get; init; }

    public int Durability { get; init; }

    public int BasNum { get; init; }

    public int AddNum { get; init; }

    public string Reveal { get; init; } = "";

    /// <summary>
    /// Attack added when equipped at <paramref name="atk"/> (and taken back when unequipped):
    /// atk × AtkNum / 100 − atk, in integers.
    /// </summary>
    public int GetAtkBonus(int atk) => (atk * AtkNum / 100) - atk;
}
