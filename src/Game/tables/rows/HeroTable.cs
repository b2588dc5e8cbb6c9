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
}
