/*
 * Runs the battle panel's life cycle, its buttons and its box effect; the other half of the class
 * paints the values. OnInit takes the entity, adds the button listeners, subscribes to the game
 * events and then paints everything once. From then on events drive the display, while the buttons
 * open dialogs through the panel's manager. Leaving the run goes from the back button through the
 * confirm popup to Close, and only the close callback returns to the main screen.
 */
using Engine.Events;
using Engine.Scenes;
using Game.Board;
using Game.Core;
using Game.Player;

namespace Game.UI;

/// <summary>
/// The run's heads-up display: maze and floor, the hero's values, weapon and skill slots, and the
/// refresh, back, box, help and settings buttons. Open under every other run panel until the run ends.
/// </summary>
public sealed partial class UIBattlePanel(UIOpenParameterBase? param) : UIBasePanel(UIConst.UIBattlePanel, param)
{
    public const string BackContent = "即将返回主界面，您需要保存进度到上一个神秘商店吗？没有经过神秘商店则无法保存";
    public const string BackWithoutSaveText = "直接返回";
    public const string BackWithSaveText = "保存进度";
    public const string BoxTitle = "黄金宝箱";
    /// <summary>
    /// The two effect ids are built by a method call, so they are static readonly fields and not
    /// constants.
    /// </summary>
    public static readonly string CastEffectId = Tools.FormatPath(GlobConstPath.SkillCastEffect);
    public static readonly string BoxEffectId = Tools.FormatPath(GlobConstPath.BoxEffect);

    #pragma warning disable IDE1006 // the design's names; nothing outside the code binds them
    private UIBattlePanelEntity? m_Entity;
    /// <summary>
    /// Kept after loading and played again on later shows for as long as it is alive.
    /// </summary>
    private EffectUISpineEntity? m_BoxEffect;
    #pragma warning restore IDE1006
    /// <summary>
    /// True while the box effect is being loaded. Without it, a second show event in that time
    /// would load a second effect, and the field would lose the first.
    /// </summary>
    private bool boxEffectLoading;

    public UIBattlePanelEntity? Entity => m_Entity;

    public override void OnInit(UIOpenParameterBase? param, Action? callback)
    {
        base.OnInit(param, callback);
        if (m_PanelObject is null)
        {
            return;
        }

        // Must come before the calls below, as all of them reach the view through this field.
        m_Entity = m_BaseEntity as UIBattlePanelEntity;
        AddEvents();
        SubscribeGameEvents();
        RefreshAll();
    }

    /// <summary>
    /// The skill slots are switched off before the base class starts closing. RunPanels also closes
    /// this panel when it opens the main screen or clears the panels.
    /// </summary>
    public override void Close(Action? callback)
    {
        HideSkillItems();
        base.Close(callback);
    }

    protected override void OnClose()
    {
        base.OnClose();
        // Only the button listeners are removed by hand; they must name the same objects, event
        // kind and handlers as in AddEvents.
        RemoveEvents();
    }

    private static SceneObject? ObjectOf(Component? c) => c?.SceneObject;

    private void AddEvents()
    {
        UIEvent.AddListener(ObjectOf(m_Entity?.m_BtnFresh), PointerKind.PointerClick, OnBtnFresh);
        UIEvent.AddListener(ObjectOf(m_Entity?.m_BtnBack), PointerKind.PointerClick, OnBtnBack);
        UIEvent.AddListener(ObjectOf(m_Entity?.m_Button_Help), PointerKind.PointerClick, OnBtnHelp);
        UIEvent.AddListener(ObjectOf(m_Entity?.m_BtnBox), PointerKind.PointerClick, OnBtnBox);
        UIEvent.AddListener(ObjectOf(m_Entity?.m_BtnSetting), PointerKind.PointerClick, OnBtnSetting);
    }

    private void RemoveEvents()
    {
        UIEvent.RemoveListener(ObjectOf(m_Entity?.m_BtnFresh), PointerKind.PointerClick, OnBtnFresh);
        UIEvent.RemoveListener(ObjectOf(m_Entity?.m_BtnBack), PointerKind.PointerClick, OnBtnBack);
        UIEvent.RemoveListener(ObjectOf(m_Entity?.m_Button_Help), PointerKind.PointerClick, OnBtnHelp);
        UIEvent.RemoveListener(ObjectOf(m_Entity?.m_BtnBox), PointerKind.PointerClick, OnBtnBox);
        UIEvent.RemoveListener(ObjectOf(m_Entity?.m_BtnSetting), PointerKind.PointerClick, OnBtnSetting);
    }

    /// <summary>
    /// Each subscription is handed to the entity's AutoRelease, which is why OnClose has no
    /// matching list. A new event belongs here in the same form.
    /// </summary>
    private void SubscribeGameEvents()
    {
        var view = m_Entity;
        if (view is null)
        {
            return;
        }

        // Current and highest life share one label, so both events lead to the same refresh; the
        // shadow value works the same way.
        view.AutoRelease(EventManager.OnPlayerCurLifeChange.Subscribe((_, _) => RefreshLife()));
        view.AutoRelease(EventManager.OnPlayerMaxLifeChange.Subscribe((_, _) => RefreshLife()));
        view.AutoRelease(EventManager.OnPlayerAtkChange.Subscribe((_, _) => RefreshAtk()));
        view.AutoRelease(EventManager.OnPlayerCurShadowChange.Subscribe((_, _) => RefreshShadow()));
        view.AutoRelease(EventManager.OnPlayerMaxShadowChange.Subscribe((_, _) => RefreshShadow()));
        view.AutoRelease(EventManager.OnPlayeGoldChange.Subscribe((_, _) => RefreshGold()));
        view.AutoRelease(EventManager.OnCurGameFloorChange.Subscribe(_ => SetFloorText()));
        view.AutoRelease(EventManager.OnWeaponChange.Subscribe(_ => RefreshWeapon()));
        view.AutoRelease(EventManager.OnPanelOpen.Subscribe(OnPanelOpened));
        view.AutoRelease(EventManager.OnPanelClose.Subscribe(OnPanelClosed));
        view.AutoRelease(EventManager.OnPlayerHeroSkillsChange.Subscribe(OnHeroSkillChange));
        view.AutoRelease(EventManager.OnRemoveAllHeroSkills.Subscribe(OnRemoveAllSkills));
        view.AutoRelease(EventManager.OnWeaponUseTimesChange.Subscribe(OnWeaponTimesChange));
        // Goes straight to SetSkillItem, so the replaced skill's slot is found by the id the event
        // carries and filled with the event's data.
        view.AutoRelease(EventManager.OnSkillReplace.Subscribe(SetSkillItem));
        view.AutoRelease(EventManager.OnSkillCast.Subscribe(OnSkillCast));
        view.AutoRelease(EventManager.OnIsShowBox.Subscribe(OnShowBox));
    }

    /// <summary>
    /// The floor title gives way while the mystery shop is open; OnPanelClosed brings it back.
    /// Panels are told apart by name, and others change nothing.
    /// </summary>
    private void OnPanelOpened(string name)
    {
        if (name == UIConst.UIGameShopPanel)
        {
            m_Entity?.m_NodeTitleFloor?.SetActive(false);
        }
    }

    private void OnPanelClosed(string name)
    {
        if (name == UIConst.UIGameShopPanel)
        {
            m_Entity?.m_NodeTitleFloor?.SetActive(true);
        }
    }

    private void OnBtnFresh(PointerEventData e) => m_UIManager?.OpenPanel<UIRefreshSquarePanel>(null, null);

    private void OnBtnHelp(PointerEventData e) => m_UIManager?.OpenPanel<UIHelpPanel>(null, null);

    private void OnBtnSetting(PointerEventData e) => m_UIManager?.OpenPanel<UISetPanel>(null, null);

    /// <summary>
    /// The amount here is only the one displayed, 0 without reward info; GrantBox works out what is
    /// paid.
    /// </summary>
    private void OnBtnBox(PointerEventData e) =>
        m_UIManager?.OpenPanel<UIBoxPanel>(new UiBoxParameter(BoxDataMgr.Instance.RewardInfo?.RewardNum ?? 0, BoxTitle, null, GrantBox), null);

    private static void GrantBox()
    {
        // The amount is read again: the box may have been set up anew since the dialog opened.
        PlayerInfoDataMgr.Instance.CurPlayerInfo?.ChangeDiamondValue(BoxDataMgr.Instance.RewardInfo?.RewardNum ?? 0);
        // The box is set up again only after its amount has been read and paid, and the save comes
        // last so that it holds both changes.
        BoxDataMgr.Instance.InitData();
        Game.Board.BoardPlayer.Current.SaveAllData();
    }

    /// <summary>
    /// Nothing is left or closed by the tap itself; each answer in the popup has its own handler.
    /// </summary>
    private void OnBtnBack(PointerEventData e) =>
        m_UIManager?.OpenPanel<UIConfirmPanel>(
            new UIConfirmOpenParam(BackContent, BackWithoutSaveText, OnBackWithoutSave, BackWithSaveText, OnBackWithSave, false, true), null);

    /// <summary>
    /// Drops the stored quit data and the hero's learned skills before going back, all in the close
    /// callback, so the panel is done with them by then.
    /// </summary>
    private void OnBackWithoutSave() =>
        Close(() =>
        {
            var player = PlayerInfoDataMgr.Instance.CurPlayerInfo;
            player?.ResetQuitData();
            player?.CurHeroData?.RemoveAllSkill();
            MainSquareDataMgr.Instance.BackToMain();
        });

    /// <summary>
    /// Leaves the quit data and the skills as they stand; after closing, only the return to the
    /// main screen follows.
    /// </summary>
    private void OnBackWithSave() => Close(MainSquareDataMgr.Instance.BackToMain);

    /// <summary>
    /// Handles the box event and the first paint from RefreshAll. Hiding switches off only the
    /// button. Showing replays a living effect, waits for one already loading, or else starts a
    /// load.
    /// </summary>
    private void OnShowBox(bool show)
    {
        m_Entity?.m_BtnBox?.SceneObject.SetActive(show);
        if (!show)
        {
            return;
        }

        if (m_BoxEffect.IsAlive())
        {
            m_BoxEffect.PlayAnim(GlobalEnum.AniState.Idle, 1, null);
            return;
        }

        if (boxEffectLoading)
        {
            return;
        }

        boxEffectLoading = true;
        EffectUISpineEntity.Load(BoxEffectId, effect =>
        {
            // Cleared as soon as the load answers, so a later show can load again if this effect
            // has been destroyed.
            boxEffectLoading = false;
            m_BoxEffect = effect;
            if (m_Entity?.m_BtnBox is { } box)
            {
                Tools.SetParent(effect.Transform, box.Transform, false);
                // The effect becomes the button's first child, ahead of the children the template
                // gave it.
                effect.Transform.SetAsFirstSibling();
            }

            effect.PlayAnim(GlobalEnum.AniState.Idle, 1, null);
        });
    }
}
