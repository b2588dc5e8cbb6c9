using Game.Core;

namespace Game.UI;

/// <summary>The dialog of the daily tasks and achievements; opened without a parameter.</summary>
public sealed class UITaskPanel(UIOpenParameterBase? param) : SimpleDialogPanel(UIConst.UITaskPanel, param);
