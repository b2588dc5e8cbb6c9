namespace Game.Skills;

/// <summary>Gives the row's LaunchNum in shadow whenever moves plus strikes make a multiple of the value.</summary>
public sealed class Skill31 : MoveSkill
{
    public Skill31(int skillId)
        : base(skillId)
    {
    }

    public override bool IsCast() => m_SkillTable is not null && HeroSkill.IsMultiple(m_MoveTimes + m_HitTimes, GetValue());

    public override void Cast()
    {
        base.Cast();
        HeroSkill.Player?.ChangeCurShadowValue(m_SkillTable?.LaunchNum ?? 0);
    }
}
