namespace Game.Board;

/// <summary>A monster that carries a skill (special, boss and other kinds); fights as a plain monster for now.</summary>
public class MonsterSkillEntity(int index, int monsterId) : MonsterEntity(index, monsterId);
