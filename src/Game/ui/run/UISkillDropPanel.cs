using Game.Core;

namespace Game.UI;

/// <summary>The boss's skill drop. This first form only announces it and closes.</summary>
public sealed class UISkillDropPanel(UIOpenParameterBase? param) : SimpleDialogPanel(UIConst.UISkillDropPanel, param);
