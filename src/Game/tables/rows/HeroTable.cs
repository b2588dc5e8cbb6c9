using Game.Core;

namespace Game.Tables;

/// <summary>A row of the table file: one hero of the roster.</summary>
public sealed class HeroTable : BaseTable
{
    public string Name { get; set; } = "";

    public int RaceId { get; set; }

    public int Level { get; set; }

    public int MaxLevel { get; set; }

    public int UnlockCost { get; set; }

    public int LvUpCostInc { get; set; }

    public int Hp { get; set; }

    public int HpInc { get; set; }

    public int Atk { get; set; }

    public int AtkInc { get; set; }

    public int Shadow { get; set; }

    public int ShadowInc { get; set; }

    public int FirstSkillId { get; set; }

    public int SecondSkillId { get; set; }

    public IReadOnlyList<int> SpecialSkillId { get; set; } = [];

    public IReadOnlyList<int> UnlockSkill { get; set; } = [];

    public int Path { get; set; }

    public int DollPath { get; set; }

    public int CardPath { get; set; }

    public int AtkEffectId { get; set; }

    public int AtkAudioPath { get; set; }

    public int HitEffectId { get; set; }

    public string Describe { get; set; } = "";

    public int Reveal { get; set; }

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
        var growth = LvUpCostInc * GameConfig.I2F_FACTOR;
        var price = UnlockCost * MathF.Pow(growth, capped);

        // A runaway growth would wrap to a negative price that pays the player; hold it at the top.
        return price >= int.MaxValue ? int.MaxValue : (int)price;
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
