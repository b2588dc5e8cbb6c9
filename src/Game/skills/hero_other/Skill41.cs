namespace Game.Skills;

/// <summary>A hurt that would kill the hero is cancelled in full, for the value in uses of the held weapon.</summary>
public sealed class Skill41 : PreHeroHurtSkill
{
    public Skill41(int skillId)
        : base(skillId)
    {
    }

    public override bool IsCast()
    {
        if (!HeroSkill.HoldsWeapon || HeroSkill.Weapon.WeaponUseTimes < GetValue())
        {
            return false;
        }

        if ((HeroSkill.Player?.CurLife ?? 0) > -CurOriginalHurt)
        {
            return false;
        }

        return base.IsCast();
    }

    public override void CaculateHurt()
    {
        base.CaculateHurt();
        HurtIncrease = -CurOriginalHurt;
    }

    public override void Cast()
    {
        base.Cast();

        // The weapon pays before the answer reaches the life change.
        HeroSkill.Weapon.ChangeWeaponTimes(-GetValue());
    }
}
