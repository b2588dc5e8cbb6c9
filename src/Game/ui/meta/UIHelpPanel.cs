using Game.Core;

namespace Game.UI;

/// <summary>The dialog of the help page; opened without a parameter.</summary>
public sealed class UIHelpPanel(UIOpenParameterBase? param) : SimpleDialogPanel(UIConst.UIHelpPanel, param);
