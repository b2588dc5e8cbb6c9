namespace Game.UI;

public sealed class UIAccountPanelParam(AccountData data)
{
    public AccountData Data { get; } = data;
}
