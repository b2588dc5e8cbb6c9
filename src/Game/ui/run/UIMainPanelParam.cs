namespace Game.UI;

/// <summary>The main screen opened on the way back from a run: <see cref="Open"/> runs 0.1 s after it shows.</summary>
public sealed class UIMainPanelParam(Action? open) : UIOpenParameterBase
{
    public Action? Open { get; } = open;
}
