/*
 * Runs the main screen's gift button, role effect, previous-rank reward and ranking button. OnInit
 * calls RefreshGiftButton, ShowRoleEffect and GetPreRankReward once the view entity is set. Both
 * effects arrive through callbacks, so each has a loading flag that stops a second request while
 * the first is pending. Claiming the gift leads back to RefreshGiftButton, which hides the button
 * and gives its effect back to the pool.
 */
using Engine.Events;
using Engine.Scenes;
using Game.Core;
using Game.Online;
using Game.Player;
using Game.Tables;

namespace Game.UI;

public sealed partial class UIMainPanel
{
    public const string RoleEffectId = "78003";
    public static readonly string GiftEffectId = Tools.FormatPath(GlobConstPath.BoxEffect);
    public const string GiftTitle = "恭喜获得新手礼包！";
    public const string RankRewardTitle = "里程排行奖励";

    #pragma warning disable IDE1006 // the design's names; nothing outside the code binds them
    private EffectUISpineEntity? m_RoleEffect;
    private EffectUISpineEntity? m_GiftEffect;
    #pragma warning restore IDE1006
    private bool roleEffectLoading;
    private bool giftEffectLoading;

    /// <summary>
    /// Reads the button's own active state, not the player data, so it is false before the view
    /// exists and once RefreshGiftButton has hidden the button.
    /// </summary>
    public bool IsGiftShown => m_MainPanelEntity?.BtnDragonBoat?.SceneObject.ActiveSelf ?? false;

    public EffectUISpineEntity? GiftEffect => m_GiftEffect;

    private void RefreshGiftButton()
    {
        var button = m_MainPanelEntity?.BtnDragonBoat;
        // A missing player counts as not being on a first login, which hides the button.
        var show = (PlayerInfoDataMgr.Instance.CurPlayerInfo?.IsFirstLogin ?? false) && !PlayerInfoDataMgr.Instance.DragonBoatStatus;
        button?.SceneObject.SetActive(show);
        if (!show)
        {
            if (m_GiftEffect.IsAlive())
            {
                PoolMgr.Instance?.DisposeEntity(m_GiftEffect.SceneObject, false);
            }

            // Cleared once the object is handed back, so a later refresh loads an effect instead
            // of animating one the pool may have lent elsewhere.
            m_GiftEffect = null;
            return;
        }

        if (m_GiftEffect.IsAlive())
        {
            m_GiftEffect.PlayAnim(GlobalEnum.AniState.Idle, 1, null);
            return;
        }

        if (giftEffectLoading || button is null)
        {
            return;
        }

        // Set before the call because the callback clears it; set afterwards, it would stay true
        // if the effect arrived at once.
        giftEffectLoading = true;
        EffectUISpineEntity.Load(GiftEffectId, effect =>
        {
            giftEffectLoading = false;
            if (!IsGiftShown)
            {
                // Claimed while the effect loaded.
                PoolMgr.Instance?.DisposeEntity(effect.SceneObject, false);
                return;
            }

            m_GiftEffect = effect;
            Tools.SetParent(effect.Transform, button.Transform, false);
            effect.PlayAnim(GlobalEnum.AniState.Idle, 1, null);
        });
    }

    private void OnGiftBtn(PointerEventData e)
    {
        var bag = TableManager.Instance?.GetTableById<RewardBagTable>(GameConfig.DragonBoat_Reward);
        // A missing table, a missing bag and an empty reward list all end here, so the draw below
        // has at least one reward.
        if (bag is not { RewardId.Count: > 0 })
        {
            return;
        }

        // The gift is marked as taken in OnGiftRewardClosed, not here, so the tap alone leaves the
        // button in place.
        m_UIManager?.OpenPanel<UIGetRewardPanel>(new UIGetRewardParameter(new RewardInfoData(BagDraw.First(bag), -1), OnGiftRewardClosed, GiftTitle), null);
    }

    private void OnGiftRewardClosed()
    {
        PlayerInfoDataMgr.Instance.DragonBoatStatus = true;
        RefreshGiftButton();
    }

    private void ShowRoleEffect()
    {
        if (m_RoleEffect.IsAlive())
        {
            m_RoleEffect.PlayAnim(GlobalEnum.AniState.Idle, 1, null);
            return;
        }

        if (roleEffectLoading || m_MainPanelEntity?.RoleBtn is not { } button)
        {
            return;
        }

        roleEffectLoading = true;
        EffectUISpineEntity.Load(RoleEffectId, effect =>
        {
            roleEffectLoading = false;
            m_RoleEffect = effect;
            Tools.SetParent(effect.Transform, button.Transform, false);

            // Beneath the button's own picture.
            effect.Transform.SetAsFirstSibling();
            effect.PlayAnim(GlobalEnum.AniState.Idle, 1, null);
        });
    }

    private void GetPreRankReward()
    {
        var ranking = RankingListPanelDataMgr.Instance;
        // The guard below needs a known player past the first login, a loaded ranking and IsReward
        // at 0. A missing player counts as a first login here, the opposite of RefreshGiftButton's
        // default.
        var rank = ranking.CurRankData;

        // Before the ranking has answered there is no reward to offer, only a placeholder record.
        if ((PlayerInfoDataMgr.Instance.CurPlayerInfo?.IsFirstLogin ?? true) || !ranking.IsLoaded || rank.IsReward != 0)
        {
            return;
        }

        m_UIManager?.OpenPanel<UIGetRewardPanel>(new UIGetRewardParameter(rank.RewardList, RankRewardTitle, rank.SetReward), null);
    }

    private void OnRankingBtn(PointerEventData e)
    {
        AD_Umeng_Manager.Instance.Event(AD_Umeng_Manager.EventID.CheckRank);
        var ranking = RankingListPanelDataMgr.Instance;
        ranking.InitData(ranking.InitToDayRankData);
    }
}
