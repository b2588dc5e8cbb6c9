namespace Game.Tables;

/// <summary>A row of the table file: one hero of the roster.</summary>
public sealed class HeroTable : BaseTable
{
    public string Name { get; init; } = "";

    public int RaceId { get; init; }

    public int Level { get; init; }

    public int MaxLevel { get; init; }

    public int UnlockCost { get; init; }

    public int LvUpCostInc { get; init; }

    public int Hp { get; init; }

    public int HpInc { get; init; }

    public int Atk { get; init; }

    public int AtkInc { get; init; }

    public int Shadow { get; init; }

    public int ShadowInc { get; init; }

    public int FirstSkillId { get; init; }

    public int SecondSkillId { get; init; }

    public IReadOnlyList<int> SpecialSkillId { get; init; } = [];

    public IReadOnlyList<int> UnlockSkill { get; init; } = [];

    public int Path { get; init; }

    public int DollPath { get; init; }

    public int CardPath { get; init; }

    public int AtkEffectId { get; init; }

    public int AtkAudioPath { get; init; }

    public int HitEffectId { get; init; }

    public string Describe { get; init; } = "";

    public int Reveal { get; init; }

    /// <summary>Life at a level: a run starts with this maximum and current life.</summary>
    public int GetHp(int level) => Hp + (HpInc * (level - 1));

    public int GetAtk(int level) => Atk + (AtkInc * (level - 1));

    /// <summary>Maximum shadow at a level; a run starts with no shadow.</summary>
    public int GetShadow(int level) => Shadow + (ShadowInc * (level - 1));

    /// <summary>
    /// Diamonds to raise the hero from a level: UnlockCost × (LvUpCostInc %)^level, level capped to
    /// MaxLevel. Single precision on purpose: the shown prices depend on it (120 % at level 1 is 119).
    /// </summary>
    public int GetLevelUpPrice(int level)
    {
        var capped = Math.Min(level, MaxLevel);
        var growth = LvUpCostInc * 0.01f;
        return (int)(UnlockCost * MathF.Pow(growth, capped));
    }

    /// <summary>Skills a hero of this level may hold, the base skill included.</summary>
    public int GetOpenSkillSlots(int level)
    {
        var open = 0;
        foreach (var threshold in UnlockSkill)
        {
            if (threshold <= level)
            {
                open++;
            }
        }

        return open;
    }

    /// <summary>Whether skill slot <paramref name="slot"/> (from 0) is open at a level.</summary>
    public bool IsSkillSlotOpen(int slot, int level) => slot >= 0 && slot < UnlockSkill.Count && UnlockSkill[slot] <= level;
}
