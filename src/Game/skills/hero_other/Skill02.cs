namespace Game.Skills;

/// <summary>While the hero holds shadow, each strike grows by a share of his attack.</summary>
public sealed class Skill02 : HurtSkill
{
    public Skill02(int skillId)
        : base(skillId)
    {
    }

    // The row test keeps a released skill, still reached by a broadcast under way, from announcing a cast.
    public override bool IsCast() => m_SkillTable is not null && (HeroSkill.Player?.CurShadow ?? 0) > 0;

    public override void CaculateHurt()
    {
        base.CaculateHurt();
        if (m_SkillTable is not null)
        {
            HurtIncrease = HeroSkill.CeilTimes(GetValueRatio(), CurOriginalHurt);
        }
    }
}
