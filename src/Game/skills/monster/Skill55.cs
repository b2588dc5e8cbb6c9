namespace Game.Skills;

/// <summary>The border walk strike: the walking effect hurts the hero at every contact.</summary>
public sealed class Skill55(int skillId) : BorderWalkSkill(skillId)
{
    protected override TriggerComp.EntityTriggerData TriggerData() => MonsterStrike.AgainstHero(HurtIncrease);
}
