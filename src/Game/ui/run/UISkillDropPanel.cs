/*
 * Draws skills for the current hero and grants the chosen one. RollSkills takes up to two ids from
 * the panel's SkillDropPool and starts the icon loads, whose callbacks also set the tooltips. A
 * tap stores the choice in m_SelectSkillId, and OnBtnOk hands it to the hero's AddSkill. The panel
 * then closes at once or, if AddSkill returns true, on a later OnSkillReplace event. In all three
 * id fields 0 stands for none.
 */
using System.Globalization;
using Engine.Events;
using Engine.Rendering;
using Engine.Scenes;
using Game.Core;
using Game.Online;
using Game.Player;
using Game.Skills;

namespace Game.UI;

/// <summary>
/// A defeated boss offers up to two of the hero's special skills: tap one and OK to gain it, reroll
/// for a rewarded video, or close and forgo the drop. With every slot taken, OK leads to the replace
/// dialog on top; this dialog closes once the replacement is made.
/// </summary>
public sealed class UISkillDropPanel(UIOpenParameterBase? param) : CenterScaleOpenPanel(UIConst.UISkillDropPanel, param)
{
    public const float TooltipY = -200f;

    #pragma warning disable IDE1006 // the design's names; nothing outside the code binds them
    /// <summary>
    /// Kept for the life of the panel object, so a reroll draws from the same pool as the first
    /// roll.
    /// </summary>
    private readonly SkillDropPool m_SkillPool = new();
    private UISkillDropPanelEntity? m_Entity;
    private int m_SelectSkillId;
    private int m_LeftSkillId;
    private int m_RightSkillId;
    #pragma warning restore IDE1006

    internal SkillDropPool SkillPool => m_SkillPool;

    internal int LeftSkillId => m_LeftSkillId;

    internal int RightSkillId => m_RightSkillId;

    internal int SelectSkillId => m_SelectSkillId;

    public override void OnInit(UIOpenParameterBase? param, Action? callback)
    {
        base.OnInit(param, callback);
        if (m_PanelObject is null)
        {
            return;
        }

        m_Entity = m_BaseEntity as UISkillDropPanelEntity;
        // Cleared on each opening, so OK cannot grant a choice left from an earlier drop before
        // the player has tapped a new one.
        m_SelectSkillId = 0;
        m_LeftSkillId = 0;
        m_RightSkillId = 0;
        AddListeners();
        ClearSelect();
        RollSkills();
    }

    protected override void OnClose()
    {
        base.OnClose();
        RemoveListeners();
    }

    private void AddListeners()
    {
        UIEvent.AddListener(ObjectOf(m_Entity?.mBtnLeftDrop), PointerKind.PointerClick, OnBtnLeftDrop);
        UIEvent.AddListener(ObjectOf(m_Entity?.mBtnRightDrop), PointerKind.PointerClick, OnBtnRightDrop);
        UIEvent.AddListener(ObjectOf(m_Entity?.mBtnOk), PointerKind.PointerClick, OnBtnOk);
        UIEvent.AddListener(ObjectOf(m_Entity?.mBtnFresh), PointerKind.PointerClick, OnBtnFresh);
        UIEvent.AddListener(ObjectOf(m_Entity?.mBtnClose), PointerKind.PointerClick, OnCloseClick);
        // Tied to the entity through AutoRelease, which is why RemoveListeners handles only the
        // clicks.
        m_Entity?.AutoRelease(EventManager.OnSkillReplace.Subscribe(OnHeroSkillChange));
    }

    private void RemoveListeners()
    {
        UIEvent.RemoveListener(ObjectOf(m_Entity?.mBtnLeftDrop), PointerKind.PointerClick, OnBtnLeftDrop);
        UIEvent.RemoveListener(ObjectOf(m_Entity?.mBtnRightDrop), PointerKind.PointerClick, OnBtnRightDrop);
        UIEvent.RemoveListener(ObjectOf(m_Entity?.mBtnOk), PointerKind.PointerClick, OnBtnOk);
        UIEvent.RemoveListener(ObjectOf(m_Entity?.mBtnFresh), PointerKind.PointerClick, OnBtnFresh);
        UIEvent.RemoveListener(ObjectOf(m_Entity?.mBtnClose), PointerKind.PointerClick, OnCloseClick);
    }

    private void ClearSelect()
    {
        m_Entity?.mLeftSelect?.SetActive(false);
        m_Entity?.mRightSelect?.SetActive(false);
    }

    private void RollSkills()
    {
        var hero = PlayerInfoDataMgr.Instance.CurPlayerInfo?.CurHeroData;
        // When the draw fails, the ids and icons stay as they were: empty ids on opening, the
        // former pair after a reroll.
        if (!m_SkillPool.Draw(hero, out var left, out var right))
        {
            return;
        }

        m_LeftSkillId = left;
        m_RightSkillId = right;
        // If only one skill is drawn, say left 12 and right 0, the right icon is hidden and
        // OnBtnRightDrop ignores taps on that side.
        ObjectOf(m_Entity?.mImageLeftIcon)?.SetActive(left != 0);
        ObjectOf(m_Entity?.mImageRightIcon)?.SetActive(right != 0);
        LoadSkillIcons();
    }

    private void LoadSkillIcons()
    {
        // Copied to locals so that each callback gets the id its sprite was requested with, even
        // if a reroll has changed the fields meanwhile.
        var left = m_LeftSkillId;
        var right = m_RightSkillId;
        if (left != 0)
        {
            Tools.SetSprite(GlobalEnum.SpriteAtlasType.SkillIcon, left.ToString(CultureInfo.InvariantCulture), sprite => OnLeftIconLoaded(sprite, left));
        }

        if (right != 0)
        {
            Tools.SetSprite(GlobalEnum.SpriteAtlasType.SkillIcon, right.ToString(CultureInfo.InvariantCulture), sprite => OnRightIconLoaded(sprite, right));
        }
    }

    private void OnLeftIconLoaded(Sprite? sprite, int skillId) => OnIconLoaded(m_Entity?.mImageLeftIcon, m_Entity?.mBtnLeftDrop, sprite, skillId);

    private void OnRightIconLoaded(Sprite? sprite, int skillId) => OnIconLoaded(m_Entity?.mImageRightIcon, m_Entity?.mBtnRightDrop, sprite, skillId);

    private static void OnIconLoaded(Engine.UI.Image? icon, UIButton? button, Sprite? sprite, int skillId)
    {
        if (icon.IsAlive())
        {
            icon.Sprite = sprite;
        }

        // The tooltip sits on the button, so a dead button ends the method, while a dead icon
        // above only skips the picture.
        if (!button.IsAlive())
        {
            return;
        }

        var record = new ShopItemData(skillId, GlobalEnum.ShopItemType.Skill)
        {
            ItemInfo = SkillDataMgr.Instance.PreViewSkillDes(skillId, 1),
        };
        // Each load replaces the parameter, so after a reroll the tooltip describes the newly
        // drawn skill.
        Tools.GetComponent<ShowItemInfo>(button.SceneObject).ItemParameter = new ItemInfoParameter(record, TooltipY);
    }

    private void SelectDrop(bool isLeft)
    {
        m_SelectSkillId = isLeft ? m_LeftSkillId : m_RightSkillId;
        // One flag drives both marks, so choosing one side clears the mark on the other.
        m_Entity?.mLeftSelect?.SetActive(isLeft);
        m_Entity?.mRightSelect?.SetActive(!isLeft);
    }

    private void OnBtnLeftDrop(PointerEventData eventData)
    {
        if (m_LeftSkillId != 0)
        {
            SelectDrop(true);
        }
    }

    private void OnBtnRightDrop(PointerEventData eventData)
    {
        if (m_RightSkillId != 0)
        {
            SelectDrop(false);
        }
    }

    private void OnBtnOk(PointerEventData eventData)
    {
        // Without a choice or a current hero, OK does nothing and the dialog stays open.
        if (m_SelectSkillId == 0 || PlayerInfoDataMgr.Instance.CurPlayerInfo?.CurHeroData is not { } hero)
        {
            return;
        }

        // False means that no replacement is pending, so the dialog closes. True leaves it open
        // under the replace dialog; cancelling there broadcasts no OnSkillReplace, so the player
        // comes back to this dialog with the choice still set.
        if (!hero.AddSkill(m_SelectSkillId))
        {
            m_SelectSkillId = 0;
            Close(null);
        }
    }

    private void OnBtnFresh(PointerEventData eventData)
    {
        // Input stays blocked until OnFreshAdResult reports back, so no other button can be tapped
        // while the video is pending.
        UIManager.Instance?.IgnoreAllEvent(true);
        AD_CSJ_Manager.Instance.PlayReward(AD_CSJ_Manager.RewardADType.Reward1, AD_Umeng_Manager.EventID.ViewAD, OnFreshAdResult);
    }

    private void OnFreshAdResult(bool watched)
    {
        if (watched)
        {
            // The old choice is dropped before the redraw, since its id need not be among the new
            // ones.
            ClearSelect();
            m_SelectSkillId = 0;
            RollSkills();
        }

        // Stands outside the branch so that an unwatched video gives input back as well.
        UIManager.Instance?.IgnoreAllEvent(false);
    }

    private void OnCloseClick(PointerEventData eventData) => Close(null);

    /// <summary>
    /// Neither argument is used: the event itself tells that a replacement was made, and that ends
    /// the offer.
    /// </summary>
    private void OnHeroSkillChange(int oldSkillId, SkillData newSkill)
    {
        m_SelectSkillId = 0;
        Close(null);
    }

    private static SceneObject? ObjectOf(Component? component) => component?.SceneObject;
}
