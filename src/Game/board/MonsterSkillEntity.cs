namespace Game.Board;

/// <summary>A monster that owns a skill: it makes the skill, shows its casts and ends it.</summary>
public class MonsterSkillEntity : MonsterEntity
{
    public MonsterSkillEntity(int index, int monsterId)
        : base(index, monsterId)
    {
    }
}
