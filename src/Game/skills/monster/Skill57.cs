namespace Game.Skills;

/// <summary>An object strike whose template lays out its boxes (the diagonal stars); the same as <see cref="Skill54"/>.</summary>
public sealed class Skill57(int skillId) : ObjectStrikeSkill(skillId)
{
}
