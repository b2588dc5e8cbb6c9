using Game.Core;

namespace Game.UI;

/// <summary>The dialog of the daily sign-in; opened without a parameter.</summary>
public sealed class UISignInPanel(UIOpenParameterBase? param) : SimpleDialogPanel(UIConst.UISignInPanel, param);
