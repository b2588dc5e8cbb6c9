using Game.Core;

namespace Game.UI;

/// <summary>The ranking popup: today's list and the player's own row.</summary>
public sealed class UIRankingListPanel(UIOpenParameterBase? param) : CenterScaleOpenPanel(UIConst.UIRankingListPanel, param);
