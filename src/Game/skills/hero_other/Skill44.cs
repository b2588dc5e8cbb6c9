namespace Game.Skills;

/// <summary>A weapon gift like <see cref="Skill43"/>; its own name lets a row pick another weapon.</summary>
public sealed class Skill44 : Skill43
{
    public Skill44(int skillId)
        : base(skillId)
    {
    }
}
