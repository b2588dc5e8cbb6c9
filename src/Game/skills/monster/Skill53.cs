namespace Game.Skills;

/// <summary>The inert hurt skill: it follows the hero's strikes through its kind and never casts.</summary>
public sealed class Skill53(int skillId) : HurtSkill(skillId)
{
    public override bool IsCast() => false;
}
