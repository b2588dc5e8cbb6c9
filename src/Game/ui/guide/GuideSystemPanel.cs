namespace Game.UI;

/// <summary>A plain tutorial panel over a template of its own; the step panels derive the base directly.</summary>
public class GuideSystemPanel(string uiName, UIOpenParameterBase? param) : UIBasePanel(uiName, param)
{
}
