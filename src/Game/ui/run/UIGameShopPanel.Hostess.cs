/*
 * Runs the hostess's offer, the animated hand that points to it, and the ways out of the shop.
 * OnInit draws the reward, starts the two skeletons and then calls ShowHostessOffer, which shows
 * the button only while a drawn reward is unclaimed. A click asks for confirmation, plays a video
 * and, once it is watched, opens the reward panel. Each way out hands its next step to Close.
 */
using Engine.Events;
using Engine.Scenes;
using Game.Board;
using Game.Core;
using Game.Online;
using Game.Player;
using Game.Tables;

namespace Game.UI;

public sealed partial class UIGameShopPanel
{
    public const string HostessQuestion = "是否观看广告获得奖励";
    public const string BackQuestion = "即将返回主界面，您需要保存进度到上一个神秘商店吗？没有经过神秘商店则无法保存";

    internal bool HostessOffered => m_Entity?.LandladyBeadBtn is { } button && button.SceneObject.ActiveSelf;

    /// <summary>The hostess's reward for this visit, drawn from a roll of 0..99; 0 = none.</summary>
    private int RollHostessReward()
    {
        var bagId = m_Param?.PanelData.NPCRewardId ?? 0;
        var tables = TableManager.Instance;
        var bag = tables?.GetTableById<RewardBagTable>(bagId);
        // A missing bag row gives 0, which ShowHostessOffer treats as nothing to offer.
        return bag is null ? 0 : BagDraw.Draw(bag, Tools.RandomInt(0, 100), id => tables?.GetTableById<RateTable>(id));
    }

    // Without a drawn reward there is nothing to offer for a video.
    private void ShowHostessOffer()
    {
        var offered = !m_HostessRewarded && m_HostessRewardId != 0;
        m_Entity?.LandladyBeadBtn?.SceneObject.SetActive(offered);
        if (m_Entity?.HandParent is { } hand)
        {
            hand.SceneObject.SetActive(offered);
        }
    }

    private void LoadHostessAndHand()
    {
        // A skeleton still alive from an earlier opening is reused; otherwise it is loaded, and
        // the callback attaches it and starts its animation.
        if (m_HostessSkeleton.IsAlive())
        {
            m_HostessSkeleton.PlayAnim(GlobalEnum.AniState.Idle, 1, null);
        }
        else
        {
            EffectUISpineEntity.Load(GlobConstPath.LandladyName, OnHostessLoaded);
        }

        if (m_HandSkeleton.IsAlive())
        {
            StartHandHint();
        }
        else
        {
            EffectUISpineEntity.Load(GlobConstPath.HandName, OnHandLoaded);
        }
    }

    private void OnHostessLoaded(EffectUISpineEntity hostess)
    {
        m_HostessSkeleton = hostess;
        Tools.SetParent(hostess.Transform, m_Entity?.SpineTrans, true);
        hostess.PlayAnim(GlobalEnum.AniState.Idle, 1, null);
    }

    private void OnHandLoaded(EffectUISpineEntity hand)
    {
        m_HandSkeleton = hand;
        Tools.SetParent(hand.Transform, m_Entity?.HandParent, true);
        StartHandHint();
    }

    private void StartHandHint()
    {
        ShowHandHint();
        // The previous repeating task is removed first, or each reopening would add another one.
        // The hint shows at once and then at every interval.
        TimeMgr.Instance?.RemoveTask(ShowHandHint);
        TimeMgr.Instance?.AddTask(m_HandHintInterval, true, ShowHandHint, false);
    }

    private void ShowHandHint()
    {
        if (!m_HandSkeleton.IsAlive())
        {
            return;
        }

        m_HandSkeleton.SceneObject.SetActive(true);

        // A play cut short by the next one also reports its end: only the latest one hides the hand.
        var show = ++handHintShows;
        m_HandSkeleton.PlayAnim(GlobalEnum.AniState.Click, 0, () =>
        {
            // If play 2 interrupts play 1, the counter is already 2 when play 1 reports its end,
            // so its 1 doesn't match and the hand stays visible.
            if (show == handHintShows)
            {
                HideHandHint();
            }
        });
    }

    private void HideHandHint()
    {
        if (m_HandSkeleton.IsAlive())
        {
            m_HandSkeleton.SceneObject.SetActive(false);
        }
    }

    private void OnHostessBtn(PointerEventData eventData) =>
        UIManager.Instance?.OpenPanel<UIConfirmPanel>(new UIConfirmOpenParam(HostessQuestion, "否", null, "是", PlayHostessAd, true, true));

    private void PlayHostessAd()
    {
        UIManager.Instance?.IgnoreAllEvent(true);
        AD_CSJ_Manager.Instance.PlayReward(AD_CSJ_Manager.RewardADType.Reward1, AD_Umeng_Manager.EventID.ViewFemaleBossAD, OnHostessAdResult);
    }

    private void OnHostessAdResult(bool watched)
    {
        // Checked again here, so a repeated result can't claim the reward twice. The flag is set
        // before ShowHostessOffer, which reads it to hide the button and the hand.
        if (watched && !m_HostessRewarded && m_HostessRewardId != 0)
        {
            m_HostessRewarded = true;
            ShowHostessOffer();
            UIManager.Instance?.OpenPanel<UIGetRewardPanel>(new UIGetRewardParameter(new RewardInfoData(m_HostessRewardId, -1), null, ""));
        }

        UIManager.Instance?.IgnoreAllEvent(false);
    }

    private void OnNextBtn(PointerEventData eventData) => Close(OpenNextFloorBanner);

    // The board shows the banner of the next floor's number and then builds that floor.
    private void OpenNextFloorBanner() => MainSquareDataMgr.Instance.LeaveShopToNextFloor(m_Param?.IsQuitJoin ?? false);

    /// <summary>
    /// The dialog's cancel button carries the direct return and its right button the saved one;
    /// neither needs a video.
    /// </summary>
    private void OnBackMainPanelBtn(PointerEventData eventData) =>
        UIManager.Instance?.OpenPanel<UIConfirmPanel>(new UIConfirmOpenParam(BackQuestion, "直接返回", OnDirectReturnChosen, "保存进度", OnSaveProgressChosen, false, true));

    /// <summary>
    /// The run's saved data and the hero's skills are cleared before the main screen opens, so this
    /// run can't be continued from there.
    /// </summary>
    private void OnDirectReturnChosen() => Close(() =>
    {
        var player = PlayerInfoDataMgr.Instance.CurPlayerInfo;
        player?.ResetQuitData();
        player?.CurHeroData?.RemoveAllSkill();
        MainSquareDataMgr.Instance.BackToMain();
    });

    /// <summary>
    /// Writes nothing itself: the snapshot was already written when the shop opened and at each
    /// later change to its goods.
    /// </summary>
    private void OnSaveProgressChosen() => Close(MainSquareDataMgr.Instance.BackToMain);
}
