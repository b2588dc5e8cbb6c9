namespace Game.UI;

/// <summary>The settlement to show.</summary>
public sealed class UIAccountPanelParam(AccountData panelData) : UIOpenParameterBase
{
    public AccountData PanelData { get; } = panelData;
}
