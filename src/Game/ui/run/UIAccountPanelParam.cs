namespace Game.UI;

public sealed class UIAccountPanelParam(AccountData data) : UIOpenParameterBase
{
    public AccountData Data { get; } = data;
}
