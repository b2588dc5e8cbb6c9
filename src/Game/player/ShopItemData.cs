namespace Game.Player;

public class ShopItemData;
