namespace Game.Skills;

/// <summary>At a floor's start without a weapon, the hero gets the weapon whose id is the value.</summary>
public class Skill43 : SkillGetWeapon
{
    public Skill43(int skillId)
        : base(skillId)
    {
    }
}
