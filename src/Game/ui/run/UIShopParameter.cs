namespace Game.UI;

/// <summary>The mystery shop of a floor; <see cref="IsQuitJoin"/> when a saved run is continued from the main screen.</summary>
public sealed class UIShopParameter(Game.Player.GameShopPanelData panelData, bool isQuitJoin) : UIOpenParameterBase
{
    public Game.Player.GameShopPanelData PanelData { get; } = panelData;

    public bool IsQuitJoin { get; } = isQuitJoin;
}
