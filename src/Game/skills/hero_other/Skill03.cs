namespace Game.Skills;

/// <summary>By chance, a strike grows by the row's LaunchNum percent of the hero's attack.</summary>
public sealed class Skill03 : HurtSkill
{
    public Skill03(int skillId)
        : base(skillId)
    {
    }

    // The row test keeps a released skill, still reached by a broadcast under way, from announcing a cast.
    public override bool IsCast() => m_SkillTable is not null && RollChance(GetValueRatio());

    public override void CaculateHurt()
    {
        base.CaculateHurt();
        if (m_SkillTable is not null)
        {
            HurtIncrease = HeroSkill.CeilPercentOf(m_SkillTable.LaunchNum * CurOriginalHurt);
        }
    }
}
