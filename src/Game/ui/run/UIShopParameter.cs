using Game.Player;

namespace Game.UI;

/// <summary>The mystery shop's opening: the floor's shop data, and whether it continues a saved run.</summary>
public sealed class UIShopParameter(GameShopPanelData panelData, bool isQuitJoin) : UIOpenParameterBase
{
    public GameShopPanelData PanelData { get; } = panelData;

    public bool IsQuitJoin { get; } = isQuitJoin;
}
