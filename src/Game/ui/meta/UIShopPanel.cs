using Game.Core;

namespace Game.UI;

/// <summary>The dialog of the diamond shop; opened without a parameter.</summary>
public sealed class UIShopPanel(UIOpenParameterBase? param) : SimpleDialogPanel(UIConst.UIShopPanel, param);
