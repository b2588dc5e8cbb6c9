namespace Game.UI;

/// <summary>The main screen; <see cref="Open"/> runs 0.1 s after it opened.</summary>
public sealed class UIMainPanelParam(Action? open) : UIOpenParameterBase
{
    public Action? Open { get; } = open;
}
