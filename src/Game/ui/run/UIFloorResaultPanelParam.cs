namespace Game.UI;

/// <summary>The floor result: the square of the exit by which the floor was left.</summary>
public sealed class UIFloorResaultPanelParam(int lastExitIndex) : UIOpenParameterBase
{
    public int lastExitIndex { get; } = lastExitIndex;
}
