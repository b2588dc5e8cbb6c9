/*
 * Holds the main screen's life cycle and its strip of maze cards. OnInit sets the view entity
 * first, then adds the listeners, fills the strip and runs the gift, role effect and rank reward
 * steps. InitGameLevel and the OnChangeGameLevel event both end in SelectLevel, which stores the
 * id that the start button plays. CurGameLevelType is shared too: it picks the rows for the strip
 * and is passed on when a run starts. OnClose removes the button and toggle listeners through the
 * same table that added them.
 */
using Engine.Diagnostics;
using Engine.Events;
using Engine.Scenes;
using Game.Core;
using Game.Player;
using Game.Tables;

namespace Game.UI;

/// <summary>
/// The hub between runs: the hero's head, the strip of maze cards of the normal or challenge mode, the
/// start of the selected maze (or the continuation of a run saved in a mystery shop), and the buttons to
/// the roster, settings, ranking, diamond shop, sign-in, tasks and the novice gift.
/// </summary>
public sealed partial class UIMainPanel(UIOpenParameterBase? param) : UIBasePanel(UIConst.UIMainPanel, param)
{
    public const float ParamOpenDelay = 0.1f;

    #pragma warning disable IDE1006 // the design's names; nothing outside the code binds them
    /// <summary>
    /// Cards are reused and not removed, so the list can be longer than the rows on show. The
    /// surplus cards stay in it inactive; check ActiveSelf before treating a card as visible.
    /// </summary>
    private readonly List<MapItem> m_MapItems = [];
    private MainPanelEntity? m_MainPanelEntity;
    /// <summary>
    /// 0 means that no maze is selected, which CanStart refuses.
    /// </summary>
    private int m_SelectedLevelId;
    private List<GameMazeTable> m_MazeTables = [];
    private UIMainPanelParam? m_Param;
    #pragma warning restore IDE1006

    public GlobalEnum.GameLevelType CurGameLevelType { get; private set; }

    public int SelectedLevelId => m_SelectedLevelId;

    public IReadOnlyList<MapItem> MapItems => m_MapItems;

    public MainPanelEntity? Entity => m_MainPanelEntity;

    public override void OnInit(UIOpenParameterBase? param, Action? callback)
    {
        base.OnInit(param, callback);
        // Without a panel object nothing below is set up: no entity, no listeners and no
        // selection.
        if (m_PanelObject is null)
        {
            return;
        }

        // The listeners, cards and effects reach their controls through this field, so it must be
        // set before any of them is called.
        m_MainPanelEntity = m_BaseEntity as MainPanelEntity;
        m_Param = m_OpenParam as UIMainPanelParam;
        // Each opening begins in normal mode; RefreshLevelTypeToggles then brings the two toggles
        // in line with it.
        CurGameLevelType = GlobalEnum.GameLevelType.Normal;
        m_MazeTables = TableManager.Instance?.GetTables<GameMazeTable>() ?? [];
        AddEvents();
        // These two subscriptions are tied to the entity through AutoRelease, so RemoveEvents
        // deals only with buttons and toggles.
        m_MainPanelEntity?.AutoRelease(EventManager.OnChangeGameLevel.Subscribe(SelectLevel));
        m_MainPanelEntity?.AutoRelease(EventManager.OnPlayerHeroChange.Subscribe(OnHeroChange));
        // The subscription reports only later changes, so the head of the hero already chosen is
        // set by a direct call.
        if (PlayerInfoDataMgr.Instance.CurPlayerInfo?.CurHeroData is { } hero)
        {
            OnHeroChange(PlayerInfoDataMgr.Instance.CurPlayerInfo.Guid, hero);
        }

        RefreshLevelTypeToggles();
        InitGameLevel();
        RefreshGiftButton();
        ShowRoleEffect();
        GetPreRankReward();
        PlayGuide(GlobalEnum.CommentType.None, m_PanelObject);
        if (m_Param?.Open is { } open)
        {
            TimeMgr.Instance?.AddTask(ParamOpenDelay, false, open, false);
        }
    }

    /// <summary>Rebuilds the strip for the mode shown and selects its first unlocked maze.</summary>
    public void InitGameLevel()
    {
        var view = m_MainPanelEntity;
        if (view is null)
        {
            return;
        }

        if (view.mLevelScroll is { } scroll)
        {
            scroll.HorizontalNormalizedPosition = 0f;
        }

        var rows = m_MazeTables.FindAll(IsMazeOfCurType);
        // FindAll returned a new list, so this sort leaves the order of m_MazeTables alone.
        rows.Sort((a, b) => a.Id.CompareTo(b.Id));
        // Cards are matched to rows by position. With 3 cards and 5 rows, three are refilled and
        // two are cloned; with 5 cards and 3 rows, the last two are hidden by the next loop.
        for (var i = 0; i < rows.Count; i++)
        {
            if (i >= m_MapItems.Count && !AddCard())
            {
                // Without a template or a parent no card can be made, so the remaining rows go
                // without one.
                break;
            }

            m_MapItems[i].SceneObject.SetActive(true);
            m_MapItems[i].InitItem(rows[i]);
        }

        for (var i = rows.Count; i < m_MapItems.Count; i++)
        {
            m_MapItems[i].SceneObject.SetActive(false);
        }

        // Only a maze the player may play is chosen for them; with none the start asks for a card.
        var first = rows.Find(IsUnlocked);
        SelectLevel(first?.Id ?? 0, -1);
    }

    protected override void OnClose()
    {
        base.OnClose();
        RemoveEvents();
    }

    private static bool IsUnlocked(GameMazeTable row) =>
        PlayerInfoDataMgr.Instance.CurPlayerInfo?.UnlockMazeIds.Contains(row.Id) ?? false;

    private bool IsMazeOfCurType(GameMazeTable row) => row.Type == (int)CurGameLevelType;

    private bool AddCard()
    {
        var template = m_MainPanelEntity?.LevelMapItem;
        var parent = m_MainPanelEntity?.MapItemParent;
        if (template is null || parent is null)
        {
            return false;
        }

        // The count is read before the new card is added, so the copies are numbered from 0 in the
        // order they are made.
        var copy = template.SceneObject.Clone(template.SceneObject.Name + m_MapItems.Count, parent);
        Tools.SetParent(copy.Transform, parent, false);
        m_MapItems.Add(copy.GetComponent<MapItem>()!);
        return true;
    }

    private void SelectLevel(int mazeId, int floorId)
    {
        m_SelectedLevelId = mazeId;
        MapItem? selected = null;
        foreach (var card in m_MapItems)
        {
            // Id 0 must select nothing, not even a card whose own MapItemId is 0.
            var isSelected = mazeId != 0 && card.MapItemId == mazeId;
            card.ChangeSelected(isSelected);
            // A hidden card may still carry the id of a row it showed earlier, so only an active
            // one is kept for scrolling.
            selected = isSelected && card.SceneObject.ActiveSelf ? card : selected;
        }

        // The start button plays the selected maze, so the player must see which one it is, as clear of
        // the strip's edge as the strip's own padding keeps its first card.
        if (selected?.SceneObject.GetComponent<Engine.UI.RectTransform>() is { } rect && m_MainPanelEntity?.mLevelScroll is { } scroll)
        {
            var padding = scroll.Content?.SceneObject.GetComponent<Engine.UI.HorizontalLayoutGroup>()?.Padding.Left ?? 0f;
            scroll.BringIntoView(rect, padding);
        }

        Log.Info("id == " + mazeId);
    }

    private void RefreshLevelTypeToggles()
    {
        // Set without notifying, or the change would call SwitchMode back through the toggle
        // listeners.
        m_MainPanelEntity?.mToggleChallenges?.SetIsOnWithoutNotify(CurGameLevelType != GlobalEnum.GameLevelType.Normal);
        m_MainPanelEntity?.mToggleNormal?.SetIsOnWithoutNotify(CurGameLevelType == GlobalEnum.GameLevelType.Normal);
    }

    private void OnNormalToggle(bool on) => SwitchMode(on, GlobalEnum.GameLevelType.Normal);

    private void OnChallengesToggle(bool on) => SwitchMode(on, GlobalEnum.GameLevelType.Challenges);

    private void SwitchMode(bool on, GlobalEnum.GameLevelType type)
    {
        // A toggle going off and a repeat of the current mode are both ignored, so the strip is
        // rebuilt only when the mode really changes.
        if (on && CurGameLevelType != type)
        {
            CurGameLevelType = type;
            InitGameLevel();
        }
    }

    private void OnHeroChange(string guid, HeroData hero) =>
        Tools.SetSprite(GlobalEnum.SpriteAtlasType.Role, Tools.FormatPath(hero.HeroId), OnHeadSpriteLoaded);

    private void OnHeadSpriteLoaded(Engine.Rendering.Sprite? sprite)
    {
        // The sprite comes through a callback and may arrive after the image is gone, hence the
        // check before it is set.
        if (m_MainPanelEntity?.RoleHeadImage is { } head && head.IsAlive())
        {
            head.Sprite = sprite;
        }
    }

    /// <summary>
    /// Built on first use and then kept, so that RemoveAll works on the table that AddAll used.
    /// </summary>
    private PanelListeners? listeners;

    // Every listener the open panel holds, added and removed from this one table.
    private PanelListeners Listeners => listeners ??= new PanelListeners()
        .Click(() => m_MainPanelEntity?.RoleBtn, OnRoleBtn)
        .Click(() => m_MainPanelEntity?.StartBtn, OnStartBtn)
        .Click(() => m_MainPanelEntity?.SettingBtn, OnSettingBtn)
        .Click(() => m_MainPanelEntity?.RankingBtn, OnRankingBtn)
        .Click(() => m_MainPanelEntity?.ShopBtn, OnShopBtn)
        .Click(() => m_MainPanelEntity?.BtnDragonBoat, OnGiftBtn)
        .Click(() => m_MainPanelEntity?.mBtnSignIn, OnBtnSignIn)
        .Click(() => m_MainPanelEntity?.mBtnTask, OnTaskBtn)
        .Toggled(() => m_MainPanelEntity?.mToggleNormal, OnNormalToggle)
        .Toggled(() => m_MainPanelEntity?.mToggleChallenges, OnChallengesToggle);

    private void AddEvents() => Listeners.AddAll();

    private void RemoveEvents() => Listeners.RemoveAll();

    private void OnRoleBtn(PointerEventData e) => m_UIManager?.OpenPanel<UIRolePanel>(null, null);

    private void OnSettingBtn(PointerEventData e) => m_UIManager?.OpenPanel<UISetPanel>(null, null);

    private void OnShopBtn(PointerEventData e) => m_UIManager?.OpenPanel<UIShopPanel>(null, null);

    private void OnBtnSignIn(PointerEventData e) => m_UIManager?.OpenPanel<UISignInPanel>(null, null);

    private void OnTaskBtn(PointerEventData e) => m_UIManager?.OpenPanel<UITaskPanel>(null, null);
}
