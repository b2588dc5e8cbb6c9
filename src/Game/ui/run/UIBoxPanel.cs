using System.Globalization;
using Engine.Events;
using Game.Core;
using Game.Online;

namespace Game.UI;

/// <summary>The timed box's offer: its diamonds for a rewarded video.</summary>
public sealed class UIBoxPanel(UIOpenParameterBase? param) : SimpleDialogPanel(UIConst.UIBoxPanel, param)
{
    private UiBoxParameter? m_Param;

    public override void OnInit(UIOpenParameterBase? param, Action? callback)
    {
        base.OnInit(param, callback);
        if (m_PanelObject is null)
        {
            return;
        }

        m_Param = m_OpenParam as UiBoxParameter;
        if (SimpleEntity is { } view && m_Param is not null)
        {
            SetText(view.m_TitleText, m_Param.TitleStr);
            SetText(view.m_TextContent, "×" + m_Param.DiamondNum.ToString(CultureInfo.InvariantCulture));
        }

        UIEvent.AddListener(SimpleEntity?.m_BtnOk?.SceneObject, PointerKind.PointerClick, OnBtnOk);
    }

    protected override void OnClose()
    {
        base.OnClose();
        UIEvent.RemoveListener(SimpleEntity?.m_BtnOk?.SceneObject, PointerKind.PointerClick, OnBtnOk);
    }

    protected override void OnBtnClose(PointerEventData eventData)
    {
        var cancel = m_Param?.BtnCancelCallback;
        Close(cancel);
    }

    private void OnBtnOk(PointerEventData eventData)
    {
        var manager = m_UIManager;
        var grant = m_Param?.BtnRightCallback;
        manager?.IgnoreAllEvent(true);
        AD_CSJ_Manager.Instance.PlayReward(AD_CSJ_Manager.RewardADType.Reward1, AD_Umeng_Manager.EventID.ViewRandomChestAD, watched =>
        {
            if (watched)
            {
                Close(grant);
            }

            manager?.IgnoreAllEvent(false);
        });
    }

    private static void SetText(Engine.UI.TextLabel? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }
}
