namespace Game.Skills;

/// <summary>Heals the row's LaunchNum every so many moves; strikes do not count.</summary>
public sealed class Skill17 : MoveSkill
{
    public Skill17(int skillId)
        : base(skillId)
    {
    }

    public override bool IsCast() => m_SkillTable is not null && HeroSkill.IsMultiple(m_MoveTimes, GetValue());

    public override void Cast()
    {
        base.Cast();
        HeroSkill.Player?.ChangeLifeValue(m_SkillTable?.LaunchNum ?? 0);
    }
}
