using Engine.Events;
using Game.Board;
using Game.Core;
using Game.Player;
using Game.Tables;

namespace Game.UI;

/// <summary>
/// The in-run mystery shop between floors. This first form sells nothing yet: it saves the run so that
/// it can be continued here from the main screen, and leads on to the next floor or back to the main screen.
/// </summary>
public sealed class UIGameShopPanel(UIOpenParameterBase? param) : UIBasePanel(UIConst.UIGameShopPanel, param)
{
    private GameShopPanelEntity? m_Entity;
    private UIShopParameter? m_Param;

    public override void OnInit(UIOpenParameterBase? param, Action? callback)
    {
        base.OnInit(param, callback);
        if (m_PanelObject is null)
        {
            return;
        }

        m_Entity = m_BaseEntity as GameShopPanelEntity;
        m_Param = m_OpenParam as UIShopParameter;
        UIEvent.AddListener(m_Entity?.NextBtn?.SceneObject, PointerKind.PointerClick, OnNextBtn);
        UIEvent.AddListener(m_Entity?.BackMainPanelBtn?.SceneObject, PointerKind.PointerClick, OnBackBtn);
        if (m_Entity?.TalkText is { } talk && m_Param is not null)
        {
            talk.Text = TableManager.Instance?.GetTableById<TalkTable>(m_Param.PanelData.NPCTalkId)?.Info ?? "";
        }

        PlayerInfoDataMgr.Instance.SavaQuitData();
        PlayGuide(GlobalEnum.CommentType.ShopFloor, m_PanelObject);
    }

    protected override void OnClose()
    {
        base.OnClose();
        UIEvent.RemoveListener(m_Entity?.NextBtn?.SceneObject, PointerKind.PointerClick, OnNextBtn);
        UIEvent.RemoveListener(m_Entity?.BackMainPanelBtn?.SceneObject, PointerKind.PointerClick, OnBackBtn);
    }

    private void OnNextBtn(PointerEventData e)
    {
        var quitJoin = m_Param?.IsQuitJoin ?? false;
        Close(() => MainSquareDataMgr.Instance.LeaveShopToNextFloor(quitJoin));
    }

    private void OnBackBtn(PointerEventData e) => Close(MainSquareDataMgr.Instance.BackToMain);
}
