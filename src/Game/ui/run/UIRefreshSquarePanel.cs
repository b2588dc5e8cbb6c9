/*
 * Drives a small dialog around the charge count that MainSquareDataMgr holds; the panel keeps no
 * count of its own. SetViewData reads it and offers either the refresh or the refill button.
 * Refreshing does its work in the close callback, while refilling leaves the panel open and calls
 * SetViewData again to swap the buttons.
 */
using System.Globalization;
using Engine.Events;
using Engine.Scenes;
using Game.Board;
using Game.Core;
using Game.Online;
using Game.Tables;

namespace Game.UI;

/// <summary>
/// Spends a square-refresh charge to bring the used-up squares back, or refills the charges when none
/// is left (free on the first maze, otherwise for a rewarded video). Shows and hides at once.
/// </summary>
public sealed class UIRefreshSquarePanel(UIOpenParameterBase? param) : UIBasePanel(UIConst.UIRefreshSquarePanel, param)
{
    private const string LeftTimesFormat = "剩余刷新次数 {0}/{1}";

    #pragma warning disable IDE1006 // the design's name; nothing outside the code binds it
    private UIRefreshSquarePanelEntity? m_Entity;
    #pragma warning restore IDE1006

    public override void OnInit(UIOpenParameterBase? param, Action? callback)
    {
        base.OnInit(param, callback);
        if (m_PanelObject is null)
        {
            return;
        }

        m_Entity = m_BaseEntity as UIRefreshSquarePanelEntity;
        RegisterEvents();
        SetViewData();
    }

    protected override void OnClose()
    {
        base.OnClose();
        RemoveListeners();
    }

    private void RegisterEvents()
    {
        UIEvent.AddListener(ObjectOf(m_Entity?.mBtnCancel), PointerKind.PointerClick, OnBtnClose);
        UIEvent.AddListener(ObjectOf(m_Entity?.mBtnRefresh), PointerKind.PointerClick, OnBtnRefresh);
        UIEvent.AddListener(ObjectOf(m_Entity?.mBtnFullTimes), PointerKind.PointerClick, OnBtnFullTimes);
    }

    private void RemoveListeners()
    {
        UIEvent.RemoveListener(ObjectOf(m_Entity?.mBtnCancel), PointerKind.PointerClick, OnBtnClose);
        UIEvent.RemoveListener(ObjectOf(m_Entity?.mBtnRefresh), PointerKind.PointerClick, OnBtnRefresh);
        UIEvent.RemoveListener(ObjectOf(m_Entity?.mBtnFullTimes), PointerKind.PointerClick, OnBtnFullTimes);
    }

    private void SetViewData()
    {
        if (m_Entity is null)
        {
            return;
        }

        var left = MainSquareDataMgr.Instance.CurFreshTimes;
        if (m_Entity.mTextLeftTimes is { } label)
        {
            label.Text = string.Format(CultureInfo.InvariantCulture, LeftTimesFormat, left, FullFreshTimes);
        }

        // With 1 charge left only the refresh button shows, with 0 only the refill button.
        ObjectOf(m_Entity.mBtnRefresh)?.SetActive(left > 0);
        ObjectOf(m_Entity.mBtnFullTimes)?.SetActive(left < 1);
    }

    private void OnBtnClose(PointerEventData eventData) => Close(null);

    private void OnBtnRefresh(PointerEventData eventData) => Close(() =>
    {
        var board = MainSquareDataMgr.Instance;
        // The charge is spent and HasRefresh set first, so whatever ReFreshToEmptyEntitys triggers
        // already sees the new state.
        board.ChangeFreshTimes(-1);
        board.HasRefresh = true;
        board.ReFreshToEmptyEntitys();
    });

    private void OnBtnFullTimes(PointerEventData eventData)
    {
        // Despite the name, true means that no video is played and the charges are refilled at
        // once.
        if (MainSquareDataMgr.Instance.IsPlayAd())
        {
            RefillFreshTimes();
            return;
        }

        // Input is blocked before the video is requested and stays so until OnFullTimesVideoResult
        // lifts the block.
        UIManager.Instance?.IgnoreAllEvent(true);
        AD_CSJ_Manager.Instance.PlayReward(AD_CSJ_Manager.RewardADType.Reward1, AD_Umeng_Manager.EventID.ViewRereshGridAD, OnFullTimesVideoResult);
    }

    private void OnFullTimesVideoResult(bool granted)
    {
        if (granted)
        {
            RefillFreshTimes();
        }

        // Stands outside the branch so that a video without a reward gives input back too.
        UIManager.Instance?.IgnoreAllEvent(false);
    }

    private void RefillFreshTimes()
    {
        // ChangeFreshTimes takes a difference, as the -1 in OnBtnRefresh shows. The full count is
        // therefore added: from 0, with a full count of 3, the label goes to 3/3.
        MainSquareDataMgr.Instance.ChangeFreshTimes(FullFreshTimes);
        SetViewData();
    }

    /// <summary>
    /// 0 when the table or its row is missing; the label then shows 0 as the maximum.
    /// </summary>
    private static int FullFreshTimes => TableManager.Instance?.GetTableById<InitConfigTable>(GlobConstPath.InitTimesId)?.Num ?? 0;

    private static SceneObject? ObjectOf(Component? component) => component?.SceneObject;
}
