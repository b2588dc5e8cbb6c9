namespace Game.Board;

/// <summary>The invisible monster: walked onto, never fought; its skill comes with the skill framework.</summary>
public class SpecialMonsterSkillEntity(int index, int monsterId) : MonsterSkillEntity(index, monsterId);
