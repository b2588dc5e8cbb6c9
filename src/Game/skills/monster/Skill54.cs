namespace Game.Skills;

/// <summary>An object strike whose template lays out its boxes (the cross of flames).</summary>
public sealed class Skill54(int skillId) : ObjectStrikeSkill(skillId)
{
}
