/*
 * Gathers the names by which panel templates are addressed, so that a panel class passes a
 * constant rather than a literal; UIGMPanel, for one, hands its own to the UIBasePanel
 * constructor. The strings follow no single pattern: some keep the UI prefix and others drop it,
 * so a value cannot be worked out from its constant's name. As compile-time constants they are
 * copied into any assembly that uses them, which must be rebuilt when a value changes.
 */
namespace Game.Core;

/// <summary>Asset names of the panel templates (and of the square view, which is no panel).</summary>
public static class UIConst
{
    public const string UITipPanel = "TipPanel";
    public const string UIHelpPanel = "HelpPanel";
    public const string SquareItem = "SquareItem";
    public const string UIBoxPanel = "BoxPanel";
    public const string UIBattlePanel = "BattlePanel";
    public const string UIShopPanel = "ShopPanel";
    public const string UIMainPanel = "MainPanel";
    /// <summary>
    /// The value is RankPanel, not RankingListPanel, so a search for the constant's name will not
    /// find the template.
    /// </summary>
    public const string UIRankingListPanel = "RankPanel";
    public const string UIRolePanel = "RolePanel";
    public const string UIGetRewardPanel = "GetRewardPanel";
    public const string UIGameShopPanel = "GameShopPanel";
    public const string UIRefreshSquarePanel = "UIRefreshSquarePanel";
    public const string UIItemInfoPanel = "ItemInfoPanel";
    public const string UIFloorResaultPanel = "FloorResaultPanel";
    public const string UIGMPanel = "UIGMPanel";
    public const string UISignInPanel = "SignInPanel";
    public const string UIAccountPanel = "AccountPanel";
    public const string UITaskPanel = "TaskPanel";
    public const string UIFloorChangePanel = "UIFloorChangePanel";
    public const string UIBossWarnPanel = "BossWarnPanel";
    public const string UIConfirmPanel = "UIConfirmPanel";
    public const string UISkillDropPanel = "SkillDropPanel";
    public const string UIResourcePanel = "UIResourcePanel";
    public const string UISkillReplacePanel = "SkillReplacePanel";
    public const string UISetPanel = "SetPanel";
    public const string UIMaskPanel = "MaskPanel";
    public const string UIMandatoryGuidancePanel = "MandatoryGuidancePanel";
    public const string UIVoluntaryGuidancePanel = "VoluntaryGuidancePanel";
    public const string UIStoryGuidancePanel = "StoryGuidancePanel";
}
