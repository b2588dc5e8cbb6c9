namespace Game.Skills;

/// <summary>The plain timed cast: on its period the monster only shows its cast (cue, visual, sound).</summary>
public sealed class Skill51(int skillId) : TimerSkill(skillId)
{
}
