namespace Game.Skills;

/// <summary>By chance, a strike gives the held weapon the row's LaunchNum more uses.</summary>
public sealed class Skill14 : HurtSkill
{
    public Skill14(int skillId)
        : base(skillId)
    {
    }

    public override bool IsCast() => m_SkillTable is not null && HeroSkill.HoldsWeapon && RollPercent(GetValue());

    public override void Cast()
    {
        base.Cast();
        HeroSkill.Weapon.ChangeWeaponTimes(m_SkillTable?.LaunchNum ?? 0);
    }
}
