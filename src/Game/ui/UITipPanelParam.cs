namespace Game.UI;

/// <summary>The text of one tip; empty shows nothing.</summary>
public sealed class UITipPanelParam(string? info) : UIOpenParameterBase
{
    #pragma warning disable IDE1006 // the design's name; nothing outside the code binds it
    public string? mInfo { get; } = info;
    #pragma warning restore IDE1006
}
