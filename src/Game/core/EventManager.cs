using Game.Board;
using Game.Player;
using Game.Skills;
using Game.Tables;

namespace Game.Core;

/// <summary>
/// The game's event bus: one event per happening that more than one part of the game cares about.
/// The events are made once, in this order, and never replaced; subscriptions outlive scene loads.
/// Pre events hand their listeners a callback through which each reports an amount.
/// </summary>
public static class EventManager
{
    public static readonly FEvent OnPlayerIndexPosChange = new();
    public static readonly FEvent<int, int> OnPlayerMove = new();
    public static readonly FEvent<int> OnPrePlayerMove = new();
    public static readonly FEvent<int> OnPlayerMoveFinish = new();
    public static readonly FEvent<int> OnCurGameFloorChange = new();
    public static readonly FEvent OnGameFloorInit = new();
    public static readonly FEvent<HeroData> OnHeroDataUpdate = new();
    public static readonly FEvent<int> OnWeaponChange = new();
    public static readonly FEvent<int> OnWeaponUseTimesChange = new();
    public static readonly FEvent<int, int> OnCurAtkChange = new();
    public static readonly FEvent<int, int> OnCurLifeChange = new();
    public static readonly FEvent<int, int> OnCurGlodChange = new();
    public static readonly FEvent<int, int> OnCurShadowChange = new();

    /// <summary>Pre event: the last amount reported is added to the collectible's value.</summary>
    public static readonly FEvent<CreamEntity, Action<int>> OnPreCreamChange = new();

    public static readonly FEvent<int> OnCurGameFloorEnd = new();
    public static readonly FEvent OnCurPlayerFailSelectExit = new();
    public static readonly FEvent<string, HeroData> OnPlayerHeroChange = new();
    public static readonly FEvent<int, int> OnPlayerHeroLevelChange = new();
    public static readonly FEvent<int, int> OnPlayerHeroSkillsChange = new();
    public static readonly FEvent<int> OnRemoveAllHeroSkills = new();
    public static readonly FEvent<string, int> OnPlayerCurLifeChange = new();
    public static readonly FEvent<string, int> OnPlayerMaxLifeChange = new();
    public static readonly FEvent<string, int> OnPlayerAtkChange = new();
    public static readonly FEvent<string, int> OnPlayerCurShadowChange = new();
    public static readonly FEvent<string, int> OnPlayerMaxShadowChange = new();
    public static readonly FEvent<string, int> OnPlayeGoldChange = new();
    public static readonly FEvent<string, int> OnPlayerDiamondChange = new();

    /// <summary>Pre event: damage, the monster's square, the callback (amounts are summed), the monster.</summary>
    public static readonly FEvent<int, int, Action<int>, MonsterEntity> OnPrePlayeHurt = new();

    /// <summary>Pre event: the negative life change and the callback (the last amount counts).</summary>
    public static readonly FEvent<int, Action<int>> OnPrePlayerHurtAnyway = new();

    /// <summary>Pre event: the hero's attack, the monster and the callback (amounts are summed).</summary>
    public static readonly FEvent<int, MonsterEntity, Action<int>> OnHurtMonster = new();

    public static readonly FEvent<int> OnAtkDistanceOffsetChange = new();
    public static readonly FEvent<SkillDirectorData> OnSkillCast = new();
    public static readonly FEvent<SkillBase, int> OnHurtSkillCast = new();
    public static readonly FEvent<TriggerComp.EntityTriggerData> OnSkillTriggerDispatch = new();
    public static readonly FEvent<SkillBase> OnSkillCastFinished = new();
    public static readonly FEvent<string> OnPanelOpen = new();
    public static readonly FEvent<string> OnPanelClose = new();
    public static readonly FEvent OnChangeRoleData = new();
    public static readonly FEvent<int, int> OnChangeGameLevel = new();
    public static readonly FEvent<ShopItemData> OnChangeSelectShopItem = new();
    public static readonly FEvent OnItemPurchasedSuccessfully = new();
    public static readonly FEvent<int> OnCancelReplaceSkill = new();
    public static readonly FEvent<bool> OnSetPanelSwitchChange = new();
    public static readonly FEvent<bool> OnSetPanelVibrateChange = new();
    public static readonly FEvent<bool> OnIsShowBox = new();
    public static readonly FEvent OnUpdateResourcePanelOrder = new();
    public static readonly FEvent<int> OnSignStateNotify = new();
    public static readonly FEvent<int> OnSignDaysNotify = new();
    public static readonly FEvent<TaskData> OnDailyTaskUpdate = new();
    public static readonly FEvent<GlobalEnum.TaskSubType> OnAchieveTaskUpdate = new();
    public static readonly FEvent<int> OnMonsterDie = new();
    public static readonly FEvent<int> OnSkillRepleaseSelect = new();
    public static readonly FEvent<int, SkillData> OnSkillReplace = new();
    public static readonly FEvent OnLoseFocusNotity = new();
    public static readonly FEvent OnResetCurDayNotify = new();
    public static readonly FEvent OnCloseGuidancePanel = new();
}
