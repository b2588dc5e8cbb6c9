namespace Game.UI;

/// <summary>Open parameter of the generic tutorial panel; it carries nothing.</summary>
public sealed class GuideParameter : UIOpenParameterBase
{
}
