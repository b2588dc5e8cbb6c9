using System.Numerics;
using Engine.Tweens;
using Game.Core;

namespace Game.UI;

/// <summary>
/// Announces the floor about to begin: slides in (0.2 s), holds (1.5 s), closes, and only then runs its
/// opener's continuation, so whatever that opens is never covered by the banner.
/// </summary>
public sealed class UIFloorChangePanel(UIOpenParameterBase? param) : UIBasePanel(UIConst.UIFloorChangePanel, param)
{
    public const string ShopText = "神秘商店";
    public const float SlideTime = 0.2f;
    public const float HoldTime = 1.5f;

    #pragma warning disable IDE1006 // the design's names; nothing outside the code binds them
    private UIFloorChangePanelEntity? m_Entity;
    private UIFloorChangePanelParam? m_Param;
    private Vector3 m_FloorNodeStartPos;
    #pragma warning restore IDE1006
    private bool started;

    public override void OnInit(UIOpenParameterBase? param, Action? callback)
    {
        base.OnInit(param, callback);
        if (m_PanelObject is null)
        {
            return;
        }

        m_Entity = m_BaseEntity as UIFloorChangePanelEntity;
        m_Param = m_OpenParam as UIFloorChangePanelParam;

        // A banner reopened before the last one finished slides from the first one's start.
        if (!started && m_Entity?.mNodeFloor is { } node)
        {
            m_FloorNodeStartPos = node.LocalPosition;
        }

        started = true;
        SetFloorText();
    }

    public static string FloorText(UIFloorChangePanelParam? param) =>
        param is null ? "" : param.mIsShop ? ShopText : $"第{param.mFloor}层";

    private void SetFloorText()
    {
        if (m_Entity?.mTextFloor is { } label)
        {
            label.Text = FloorText(m_Param);
        }

        var param = m_Param;
        if (m_Entity?.mNodeFloor is { } node)
        {
            node.LocalMoveXTo(0f, SlideTime).OnComplete(() => OnSlideInFinished(param));
        }
        else
        {
            OnSlideInFinished(param);
        }
    }

    private void OnSlideInFinished(UIFloorChangePanelParam? param) =>
        TimeMgr.Instance?.AddTask(HoldTime, false, () => FinishBanner(param), false);

    private void FinishBanner(UIFloorChangePanelParam? param)
    {
        // A run left while the banner showed (every panel cleared) has no floor to go on to.
        if (param != m_Param || m_UIManager is null || m_PanelObject is null || !m_UIManager.IsOpen(this))
        {
            return;
        }

        Close(null);
        started = false;
        if (m_Entity?.mNodeFloor is { } node)
        {
            node.LocalPosition = m_FloorNodeStartPos;
        }

        param?.mCallBack?.Invoke();
    }
}
