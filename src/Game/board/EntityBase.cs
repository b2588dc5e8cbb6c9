namespace Game.Board;

public class EntityBase;
