namespace Game.UI;

/// <summary>The floor result: the square (row × 5 + column) of the exit by which the floor was left.</summary>
public sealed class UIFloorResaultPanelParam(int lastExitIndex) : UIOpenParameterBase
{
    #pragma warning disable IDE1006 // the parameter's field keeps the name the board knows
    public int lastExitIndex { get; } = lastExitIndex;
    #pragma warning restore IDE1006
}
