namespace Game.UI;

/// <summary>The base of what a panel is opened with.</summary>
public class UIOpenParameterBase;
