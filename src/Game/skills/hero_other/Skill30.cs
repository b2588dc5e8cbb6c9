namespace Game.Skills;

/// <summary>While the hero holds shadow, a collectible pays a share more, rounded up.</summary>
public sealed class Skill30 : PreCreamChangeSkill
{
    public Skill30(int skillId)
        : base(skillId)
    {
    }

    public override bool IsCast() => m_SkillTable is not null && (HeroSkill.Player?.CurShadow ?? 0) > 0;

    public override void CaculateCream()
    {
        base.CaculateCream();
        CreamIncrease = HeroSkill.CeilTimes(GetValueRatio(), CurOriginalCream);
    }
}
