namespace Game.UI;

/// <summary>The short toast.</summary>
public sealed class UITipPanel : UIBasePanel;
