namespace Game.UI;

/// <summary>What the box offer shows, and what its opener runs on a watched video or on the close button.</summary>
public sealed class UiBoxParameter(int diamondNum, string? titleStr, Action? btnCancelCallback, Action? btnRightCallback) : UIOpenParameterBase
{
    public int DiamondNum { get; } = diamondNum;

    public string TitleStr { get; } = titleStr ?? "";

    public Action? BtnCancelCallback { get; } = btnCancelCallback;

    public Action? BtnRightCallback { get; } = btnRightCallback;
}
