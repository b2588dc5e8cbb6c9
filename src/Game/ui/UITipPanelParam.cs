namespace Game.UI;

public sealed class UITipPanelParam(string text) : UIOpenParameterBase
{
    public string Text { get; } = text;
}
