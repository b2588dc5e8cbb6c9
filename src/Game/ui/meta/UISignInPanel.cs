using Engine.Events;
using Game.Core;
using Game.Player;
using Game.Tables;
using static Game.UI.MetaText;

namespace Game.UI;

/// <summary>
/// The seven-day sign-in: a cell per day with its reward and a mark on the days claimed, and the sign
/// button. Closing the reward popup grants the reward and records today as signed.
/// </summary>
public sealed class UISignInPanel(UIOpenParameterBase? param) : CenterScaleOpenPanel(UIConst.UISignInPanel, param)
{
    public const string SignedText = "已签";
    public const string SignText = "签到";
    public const string RewardTitle = "获得奖励";

    #pragma warning disable IDE1006 // the design's name; nothing outside the code binds it
    private SignInPanelEntity? m_Entity;
    #pragma warning restore IDE1006
    private List<SignTable> signTables = [];

    public SignInPanelEntity? Entity => m_Entity;

    public override void OnInit(UIOpenParameterBase? param, Action? callback)
    {
        base.OnInit(param, callback);
        if (m_PanelObject is null)
        {
            return;
        }

        m_Entity = m_BaseEntity as SignInPanelEntity;
        UIEvent.AddListener(ObjectOf(m_Entity?.mBtnClose), PointerKind.PointerClick, OnBtnClose);
        UIEvent.AddListener(ObjectOf(m_Entity?.mBtnSignIn), PointerKind.PointerClick, OnBtnSignIn);
        m_Entity?.AutoRelease(EventManager.OnSignDaysNotify.Subscribe(RefreshSignItems));
        m_Entity?.AutoRelease(EventManager.OnSignStateNotify.Subscribe(RefreshSignState));
        RefreshSignItems(SignInDataMgr.Instance.SignInDays);
        RefreshSignState(SignInDataMgr.Instance.SignInState);
    }

    public void RefreshSignItems(int days)
    {
        var cells = m_Entity?.mSignItemList;
        if (cells is null)
        {
            return;
        }

        for (var i = 0; i < cells.Count; i++)
        {
            // A cell past the table's rows shows no amount rather than stopping the others.
            var rewardId = SignInRows.ForDaysSigned(signTables, i)?.RewardId ?? 0;
            cells[i]?.InitData(rewardId, i < days);
        }
    }

    public void RefreshSignState(int state)
    {
        var signed = state == (int)GlobalEnum.SignInStatus.HasSign;
        Set(m_Entity?.mTextSign, signed ? SignedText : SignText);
        if (m_Entity?.mBtnSignIn is { } button)
        {
            Tools.UIGray(button.Transform, signed);
        }

        if (m_Entity?.mTextSign is { } label)
        {
            Tools.UIGray(label.Transform, signed);
        }

        RefreshSignItems(SignInDataMgr.Instance.SignInDays);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        signTables = TableManager.Instance?.GetTables<SignTable>() ?? [];
    }

    protected override void OnClose()
    {
        base.OnClose();
        UIEvent.RemoveListener(ObjectOf(m_Entity?.mBtnClose), PointerKind.PointerClick, OnBtnClose);
        UIEvent.RemoveListener(ObjectOf(m_Entity?.mBtnSignIn), PointerKind.PointerClick, OnBtnSignIn);
    }

    private void OnBtnSignIn(PointerEventData eventData)
    {
        var data = SignInDataMgr.Instance;
        if (data.SignInState != (int)GlobalEnum.SignInStatus.NotSign)
        {
            return;
        }

        // Only a day inside the table can be offered; a count past it waits for the manager's new cycle.
        if (data.GetTodaySignRow() is not { } row)
        {
            return;
        }

        var reward = new RewardInfoData(row.RewardId, -1);
        m_UIManager?.OpenPanel<UIGetRewardPanel>(new UIGetRewardParameter(reward, data.SetSignIn, RewardTitle), null);
    }

    private void OnBtnClose(PointerEventData eventData) => Close(null);
}
