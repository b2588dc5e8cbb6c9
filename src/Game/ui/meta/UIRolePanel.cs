/*
 * Shows one hero at a time, namely RoleDataMgr's CurRoleData, and turns button presses into
 * changes on the data managers. The handlers do not redraw: RefreshComm runs from OnInit, on
 * OnChangeRoleData and, through OnHeroDataUpdate, when a hero's data changes. Buying and levelling
 * check the balance, take the diamonds, change the hero and then save, in that order. Click
 * listeners live in one PanelListeners table added in OnInit and removed in OnClose, while event
 * subscriptions go to the entity's AutoRelease.
 */
using Engine.Events;
using Engine.Scenes;
using Engine.UI;
using Game.Core;
using Game.Player;
using Game.Tables;
using static Game.UI.MetaText;

namespace Game.UI;

/// <summary>
/// The hero roster: browses every hero of the table, buys the ones not owned and levels up the owned
/// ones with diamonds (the diamond shop opens when they do not suffice), and chooses the hero for the runs.
/// </summary>
public sealed class UIRolePanel : UIBasePanel
{
    /// <summary>Told when the choose button is pressed on a hero the player does not own.</summary>
    public const string NotOwnedTip = "还未拥有这位英雄，先购买吧";

    private const float OpenGuideDelay = 0.1f;

    #pragma warning disable IDE1006 // the design's names; nothing outside the code binds them
    /// <summary>
    /// Pool of skill icons shared by all heroes; it only grows, and surplus icons are hidden rather
    /// than removed.
    /// </summary>
    private readonly List<SkillIconButton> m_SkillItems = [];
    private UIRolePanelEntity? m_Entity;
    #pragma warning restore IDE1006

    /// <summary>
    /// The base constructor gets null whatever the caller passed; OnInit still forwards its own
    /// param.
    /// </summary>
    public UIRolePanel(UIOpenParameterBase? param)
        : base(UIConst.UIRolePanel, null)
    {
        _ = param;
    }

    public UIRolePanelEntity? Entity => m_Entity;

    public IReadOnlyList<SkillIconButton> SkillItems => m_SkillItems;

    public override void OnInit(UIOpenParameterBase? param, Action? callback)
    {
        base.OnInit(param, callback);
        if (m_PanelObject is null)
        {
            return;
        }

        m_Entity = m_BaseEntity as UIRolePanelEntity;
        RefreshComm();
        AddListeners();
        // The opening guide is scheduled with a 0.1 delay instead of being played inside OnInit;
        // without a TimeMgr it is not scheduled.
        TimeMgr.Instance?.AddTask(OpenGuideDelay, false, PlayOpenPanelGuide, false);
        m_Entity?.AutoRelease(EventManager.OnChangeRoleData.Subscribe(RefreshComm));
        m_Entity?.AutoRelease(EventManager.OnHeroDataUpdate.Subscribe(OnHeroDataUpdate));
    }

    /// <summary>
    /// Redraws everything from the current role, and leaves the widgets untouched when there is no
    /// role or no entity.
    /// </summary>
    public void RefreshComm()
    {
        var r = RoleDataMgr.Instance.CurRoleData;
        var e = m_Entity;
        if (r is null || e is null)
        {
            return;
        }

        Tools.SetSprite(GlobalEnum.SpriteAtlasType.Role, r.Path, sprite =>
        {
            // The sprite comes through a callback, so the image is checked again before it is
            // touched. The material follows the role captured above: null for an unlocked hero,
            // the dark one otherwise.
            if (e.PersonImage.IsAlive())
            {
                e.PersonImage.Sprite = sprite;
                e.PersonImage.Material = r.IsUnlock ? null : e.m_BlackMat;
            }
        });
        Set(e.lvText, Num(r.Level));
        Set(e.PresonNameText, r.RoleName);
        Set(e.JobText, r.RoleTypeName);
        Set(e.HpText, Num(r.Hp));
        Set(e.AttackText, Num(r.Atk));
        Set(e.PersonDescribeText, r.RoleDescribe);
        Set(e.BuyDiamondText, Num(r.UnLockSubDiamond));
        Set(e.UpDiamondText, Num(r.UpLevelSubDiamond));
        Set(e.UnlockSkillNumText, GetUnlockSkillNum(r));
        // A locked hero gets the buy button, an unlocked one below the top level gets the level-up
        // button, and the two are never shown together. The max button depends on IsMaxLevel
        // alone.
        Show(e.UpLvBtn, r.IsUnlock && !r.IsMaxLevel);
        Show(e.BuyBtn, !r.IsUnlock);
        Set(e.StartSkillText, r.FirstSkillDescribe);
        Tools.SetSprite(GlobalEnum.SpriteAtlasType.SkillIcon, r.FirstSkillPath, sprite =>
        {
            if (e.StartSkillIcon.IsAlive())
            {
                e.StartSkillIcon.Sprite = sprite;
            }
        });
        Show(e.MaxBtn, r.IsMaxLevel);
        RefreshSkillItems(r.Id);
    }

    /// <summary>
    /// Makes the icons match the hero's SpecialSkillId list. After a hero with 3 skills, one with 2
    /// reuses icons 0 and 1 and hides icon 2; a later hero with 4 shows icon 2 again and clones one
    /// more. Without a table row or a template the icons stay as they are.
    /// </summary>
    public void RefreshSkillItems(int heroId)
    {
        var row = TableManager.Instance?.GetTableById<HeroTable>(heroId);
        var e = m_Entity;
        if (row is null || e?.m_SkillItem is null)
        {
            return;
        }

        var skills = row.SpecialSkillId;
        for (var i = 0; i < skills.Count; i++)
        {
            if (i >= m_SkillItems.Count)
            {
                var clone = e.m_SkillItem.Clone(e.m_SkillItem.Name, e.m_SkillsTrans);
                m_SkillItems.Add(new SkillIconButton(clone));
            }

            m_SkillItems[i].ShowItem(true);
            m_SkillItems[i].SetSkillInfo(skills[i]);
        }

        for (var i = skills.Count; i < m_SkillItems.Count; i++)
        {
            m_SkillItems[i].ShowItem(false);
        }
    }

    /// <summary>How many of the hero's skill-unlock levels the role has reached.</summary>
    public static string GetUnlockSkillNum(RoleData r)
    {
        // The count comes from the hero's table row and the role's present level; a hero without a
        // row reads as 0.
        var row = TableManager.Instance?.GetTableById<HeroTable>(r.Id);
        return row is null ? "0" : Num(row.GetOpenSkillSlots(r.Level));
    }

    public static HeroData? GetNetHeroData()
    {
        var r = RoleDataMgr.Instance.CurRoleData;
        if (r is null)
        {
            return null;
        }

        // The role's own net data comes first; failing that, the player's heroes are searched by
        // id. The result is null when neither has the hero, which callers treat as not owned.
        return r.GetNetData() ?? PlayerInfoDataMgr.Instance.CurPlayerInfo?.MyHeros.Find(h => h.HeroId == r.Id);
    }

    public void OnHeroDataUpdate(HeroData hero)
    {
        // The role has to be changed before RefreshComm, which reads its lock state, level and
        // prices back from it.
        if (RoleDataMgr.Instance.CurRoleData is { } r)
        {
            r.SetUnlock(true);
            r.SetLevel(hero.HeroLevel);
        }

        RefreshComm();
        AudioMgr.Instance?.Play(GlobConstPath.LevelUp, 1f, null);
    }

    public void PlayOpenPanelGuide() => PlayGuide(GlobalEnum.CommentType.OpenRolePanel, m_PanelObject);

    protected override void OnClose()
    {
        base.OnClose();
        RemoveListeners();
    }

    /// <summary>
    /// Built on first use and kept, so AddAll and RemoveAll work on the same table. The widgets are
    /// given as lambdas that read m_Entity when called, not as the widgets themselves.
    /// </summary>
    private PanelListeners? listeners;

    // Every listener the open panel holds, added and removed from this one table.
    private PanelListeners Listeners => listeners ??= new PanelListeners()
        .Click(() => m_Entity?.NextBtn, OnNextBtn)
        .Click(() => m_Entity?.LastBtn, OnLastBtn)
        .Click(() => m_Entity?.BuyBtn, OnBuyBtn)
        .Click(() => m_Entity?.UpLvBtn, OnUpLvBtn)
        .Click(() => m_Entity?.OkBtn, OnOkBtn)
        .Click(() => m_Entity?.MaxBtn, OnMaxBtn);

    private void AddListeners() => Listeners.AddAll();

    private void RemoveListeners() => Listeners.RemoveAll();

    private void OnNextBtn(PointerEventData eventData)
    {
        // Only the manager's current role moves here; the panel redraws when OnChangeRoleData
        // arrives.
        RoleDataMgr.Instance.NextRole();
        PlayGuide(GlobalEnum.CommentType.NextRole, m_PanelObject);
    }

    private void OnLastBtn(PointerEventData eventData)
    {
        RoleDataMgr.Instance.LastRole();
        PlayGuide(GlobalEnum.CommentType.NextRole, m_PanelObject);
    }

    private void OnBuyBtn(PointerEventData eventData)
    {
        var player = PlayerInfoDataMgr.Instance.CurPlayerInfo;
        if (RoleDataMgr.Instance.CurRoleData is not { } r || player is null)
        {
            return;
        }

        // The price may use up the whole balance: at a price of 300, a player with 300 buys the
        // hero and one with 299 is sent to the shop with nothing taken.
        if (player.DiamondNum < r.UnLockSubDiamond)
        {
            m_UIManager?.OpenPanel<UIShopPanel>(null, null);
            return;
        }

        player.ChangeDiamondValue(-r.UnLockSubDiamond);
        PlayerInfoDataMgr.Instance.AddNewHero(r.Id);
        // Saving comes last, after both the payment and the new hero are in the player's data.
        Game.Board.BoardPlayer.Current.SaveAllData();
        PlayGuide(GlobalEnum.CommentType.BuyRole, m_PanelObject);
    }

    private void OnUpLvBtn(PointerEventData eventData)
    {
        var player = PlayerInfoDataMgr.Instance.CurPlayerInfo;
        if (RoleDataMgr.Instance.CurRoleData is not { } r || player is null)
        {
            return;
        }

        if (player.DiamondNum < r.UpLevelSubDiamond)
        {
            m_UIManager?.OpenPanel<UIShopPanel>(null, null);
            return;
        }

        // Without the owned hero there is nothing to level: the diamonds stay.
        if (GetNetHeroData() is not { } hero)
        {
            return;
        }

        // All checks are done by now, so diamonds are taken only when a level follows. The task
        // counter goes up by one before the save, so the save runs with that change made too.
        player.ChangeDiamondValue(-r.UpLevelSubDiamond);
        PlayerInfoDataMgr.Instance.HeroLevelUp(hero);
        TaskDataMgr.Instance.ChangeRoleUpTimes(1);
        Game.Board.BoardPlayer.Current.SaveAllData();
    }

    private void OnOkBtn(PointerEventData eventData)
    {
        // Choosing needs both an unlocked role and its hero data; if either is missing, the
        // current hero stays and the tip opens.
        if (RoleDataMgr.Instance.CurRoleData is { IsUnlock: true } && GetNetHeroData() is { } hero)
        {
            PlayerInfoDataMgr.Instance.ChangeCurPlayerHero(hero);
        }
        else
        {
            // The roster closes either way; a hero not owned must not look chosen.
            UIManager.Instance?.OpenPanel<UITipPanel>(new UITipPanelParam(NotOwnedTip), null);
        }

        Close(null);
    }

    private void OnMaxBtn(PointerEventData eventData) => PlayGuide(GlobalEnum.CommentType.BuyRole, m_PanelObject);
}
