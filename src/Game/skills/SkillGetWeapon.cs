namespace Game.Skills;

/// <summary>On a floor change, equips the weapon whose id is the skill's value, only while the hero holds none.</summary>
public class SkillGetWeapon : MoveFloorSkill
{
    public SkillGetWeapon(int skillId)
        : base(skillId)
    {
    }

    public override bool IsCast()
    {
        if (m_SkillTable is null)
        {
            return false;
        }

        m_Targets.Clear();
        return !SkillPlayer.Current.HoldsWeapon;
    }

    public override void Cast()
    {
        base.Cast();
        SkillPlayer.Current.AddWeapon(GetValue());
    }
}
