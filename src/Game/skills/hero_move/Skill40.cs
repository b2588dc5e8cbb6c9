namespace Game.Skills;

/// <summary>Gives the held weapon the row's LaunchNum more uses whenever moves plus strikes make a multiple of the value.</summary>
public sealed class Skill40 : MoveSkill
{
    public Skill40(int skillId)
        : base(skillId)
    {
    }

    public override bool IsCast() =>
        m_SkillTable is not null && HeroSkill.HoldsWeapon && HeroSkill.IsMultiple(m_MoveTimes + m_HitTimes, GetValue());

    public override void Cast()
    {
        base.Cast();
        HeroSkill.Weapon.ChangeWeaponTimes(m_SkillTable?.LaunchNum ?? 0);
    }
}
