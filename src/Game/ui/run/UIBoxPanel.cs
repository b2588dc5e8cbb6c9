/*
 * Shows a title and a diamond count taken from the open parameter and wires two buttons: one
 * starts a rewarded video, the other closes the dialog. OnInit stores the entity and the parameter
 * before the listeners go on, and OnClose takes the same listeners off. Input stays blocked from
 * the video request until OnRewardAdResult receives the outcome.
 */
using System.Globalization;
using Engine.Events;
using Engine.Scenes;
using Game.Core;
using Game.Online;

namespace Game.UI;

/// <summary>
/// Offers diamonds for a rewarded video. It grants nothing itself: the opener's right callback runs
/// once the video has been watched, its cancel callback after the close button has closed the dialog.
/// </summary>
public sealed class UIBoxPanel(UIOpenParameterBase? param) : CenterScaleOpenPanel(UIConst.UIBoxPanel, param)
{
    #pragma warning disable IDE1006 // the design's names; nothing outside the code binds them
    private UIBoxPanelEntity? m_Entity;
    private UiBoxParameter? m_Param;
    #pragma warning restore IDE1006

    public override void OnInit(UIOpenParameterBase? param, Action? callback)
    {
        base.OnInit(param, callback);
        // Without a panel object there is nothing to bind, so no listener is added and no sound
        // plays.
        if (m_PanelObject is null)
        {
            return;
        }

        m_Entity = m_BaseEntity as UIBoxPanelEntity;
        m_Param = param as UiBoxParameter;
        if (m_Entity is not null)
        {
            SetText(m_Entity.TitleText, m_Param?.TitleStr ?? "");
            SetText(m_Entity.RewardNum, (m_Param?.DiamondNum ?? 0).ToString(CultureInfo.InvariantCulture));
        }

        AddEvents();
        AudioMgr.Instance?.Play(GlobConstPath.OpenBox, 1f, null);
    }

    protected override void OnClose()
    {
        base.OnClose();
        RemoveEvents();
    }

    private void AddEvents()
    {
        UIEvent.AddListener(ObjectOf(m_Entity?.GetRewardBtn), PointerKind.PointerClick, OnBtnGetReward);
        UIEvent.AddListener(ObjectOf(m_Entity?.CloseBtn), PointerKind.PointerClick, OnBoxCloseBtn);
    }

    private void RemoveEvents()
    {
        // Object, pointer kind and handler must match AddEvents pair by pair, or a listener
        // outlives the open dialog.
        UIEvent.RemoveListener(ObjectOf(m_Entity?.GetRewardBtn), PointerKind.PointerClick, OnBtnGetReward);
        UIEvent.RemoveListener(ObjectOf(m_Entity?.CloseBtn), PointerKind.PointerClick, OnBoxCloseBtn);
    }

    private void OnBtnGetReward(PointerEventData eventData)
    {
        // Blocked before the request, so a second click can't start another video; the result
        // callback lifts the block.
        UIManager.Instance?.IgnoreAllEvent(true);
        AD_CSJ_Manager.Instance.PlayReward(AD_CSJ_Manager.RewardADType.Reward1, AD_Umeng_Manager.EventID.ViewRandomChestAD, OnRewardAdResult);
    }

    private void OnRewardAdResult(bool watched)
    {
        if (watched)
        {
            // The opener's callback runs before the dialog closes. An unwatched video skips both
            // steps and leaves the dialog open for another try.
            Tools.Notify(m_Param?.BtnRightCallback);
            Close(null);
        }

        UIManager.Instance?.IgnoreAllEvent(false);
    }

    private void OnBoxCloseBtn(PointerEventData eventData) => Close(OnBoxClosed);

    private void OnBoxClosed() => Tools.Notify(m_Param?.BtnCancelCallback);

    private static SceneObject? ObjectOf(Component? component) => component?.SceneObject;

    private static void SetText(Engine.UI.TextLabel? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }
}
