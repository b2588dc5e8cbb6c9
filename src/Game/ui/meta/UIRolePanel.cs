using Game.Core;

namespace Game.UI;

/// <summary>The dialog of the hero roster; opened without a parameter.</summary>
public sealed class UIRolePanel(UIOpenParameterBase? param) : SimpleDialogPanel(UIConst.UIRolePanel, param);
