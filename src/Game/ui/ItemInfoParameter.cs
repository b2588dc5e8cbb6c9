using Game.Player;

namespace Game.UI;

/// <summary>What the item tooltip shows, and the height its box moves to.</summary>
public sealed class ItemInfoParameter(ShopItemData itemInfo, float yPos) : UIOpenParameterBase
{
    #pragma warning disable IDE1006 // the design's names; nothing outside the code binds them
    public ShopItemData itemInfo { get; } = itemInfo;

    public float yPos { get; } = yPos;
    #pragma warning restore IDE1006
}
