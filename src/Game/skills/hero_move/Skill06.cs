namespace Game.Skills;

/// <summary>Heals a share of the maximum life whenever moves plus strikes make a multiple of the row's cycle.</summary>
public sealed class Skill06 : MoveSkill
{
    public Skill06(int skillId)
        : base(skillId)
    {
    }

    public override bool IsCast() =>
        m_SkillTable is not null && HeroSkill.IsMultiple(m_MoveTimes + m_HitTimes, m_SkillTable.LaunchNum);

    public override void CaculateHurt()
    {
        base.CaculateHurt();
        HurtIncrease = HeroSkill.CeilTimes(GetValueRatio(), HeroSkill.Player?.MaxLife ?? 0);
    }

    public override void Cast()
    {
        base.Cast();
        HeroSkill.Player?.ChangeLifeValue(HurtIncrease);
    }
}
