namespace Game.UI;

/// <summary>Opens the story panel: a figure step (no typed text) or a typed text step.</summary>
public sealed class UIStoryGuidanceParam(bool isSpine) : UIOpenParameterBase
{
    public bool IsSpine { get; } = isSpine;
}
