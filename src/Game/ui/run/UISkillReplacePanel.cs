using Game.Core;

namespace Game.UI;

/// <summary>Lets the player give up a held skill for one that found no free slot.</summary>
public sealed class UISkillReplacePanel(UIOpenParameterBase? param) : CenterScaleOpenPanel(UIConst.UISkillReplacePanel, param);
