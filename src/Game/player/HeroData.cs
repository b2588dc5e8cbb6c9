namespace Game.Player;

public class HeroData;
