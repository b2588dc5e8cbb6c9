namespace Game.UI;

/// <summary>The box offer: its diamonds, title, and what the close and the watched video do.</summary>
public sealed class UiBoxParameter(int diamondNum, string titleStr, Action? btnCancelCallback, Action? btnRightCallback) : UIOpenParameterBase
{
    public int DiamondNum { get; } = diamondNum;

    public string TitleStr { get; } = titleStr;

    public Action? BtnCancelCallback { get; } = btnCancelCallback;

    public Action? BtnRightCallback { get; } = btnRightCallback;
}
