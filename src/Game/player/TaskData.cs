namespace Game.Player;

public class TaskData;
