namespace Game.Board;

public class MonsterEntity : EntityBase;
