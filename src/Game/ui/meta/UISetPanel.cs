using Game.Core;

namespace Game.UI;

/// <summary>The dialog of the settings (sound and vibration); opened without a parameter.</summary>
public sealed class UISetPanel(UIOpenParameterBase? param) : SimpleDialogPanel(UIConst.UISetPanel, param);
