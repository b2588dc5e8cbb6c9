namespace Game.Board;

public class CreamEntity : EntityBase;
