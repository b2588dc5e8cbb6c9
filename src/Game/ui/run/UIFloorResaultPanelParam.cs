namespace Game.UI;

/// <summary>The floor result: the square (row × 5 + column) of the exit by which the floor was left.</summary>
public sealed class UIFloorResaultPanelParam(int lastExitIndex) : UIOpenParameterBase
{
    #pragma warning disable IDE1006 // the design's name; nothing outside the code binds it
    public int lastExitIndex { get; } = lastExitIndex;
    #pragma warning restore IDE1006
}
