using System.Numerics;
using Engine.Events;
using Engine.Scenes;
using Engine.UI;
using Game.Core;

namespace Game.UI;

/// <summary>
/// A forced step: the screen dimmed, or cut open over the step's target by the mask panel, the step's
/// text or a hand on the target, and a full-screen button whose tap ends the step and starts the next.
/// </summary>
public sealed class MandatoryGuidancePanel(UIOpenParameterBase? param) : UIBasePanel(UIConst.UIMandatoryGuidancePanel, param)
{
    private const float HandDelay = 0.1f;

    #pragma warning disable IDE1006 // the design's names; nothing outside the code binds them
    private MandatoryGuidancePanelEntity? m_Entity;
    private MaskPanel? m_MaskPanel;
    #pragma warning restore IDE1006

    /// <summary>The mask panel of the step on screen, if it has a hole.</summary>
    public MaskPanel? OpenMask => m_MaskPanel;

    public override void OnInit(UIOpenParameterBase? param, Action? callback)
    {
        base.OnInit(param, callback);
        if (m_PanelObject is null)
        {
            return;
        }

        m_Entity = m_BaseEntity as MandatoryGuidancePanelEntity;
        var step = GuideSystemMgr.Instance.CurGuideData;
        if (m_Entity is null || step is null)
        {
            return;
        }

        Tools.PlayUiSpineAnim(m_Entity.GuideRoleSpine, GlobalEnum.AniState.Idle, 1, null);
        var target = GuideSystemMgr.Instance.GetTarget();
        switch (step.MaskType)
        {
            case GlobalEnum.GuideMskType.FullMask:
                m_Entity.PanelMask?.SetActive(true);
                break;
            case GlobalEnum.GuideMskType.PartMask:
                m_Entity.PanelMask?.SetActive(false);

                // Without a target there is no hole to cut: the step shows dimmed instead of a mask
                // that would swallow every tap.
                if (target is null)
                {
                    m_Entity.PanelMask?.SetActive(true);
                }
                else
                {
                    SetMaskPanel(target);
                }

                break;
            case GlobalEnum.GuideMskType.None:
                m_Entity.PanelMask?.SetActive(false);
                break;
        }

        if (IsNoText(step.ShowStr))
        {
            m_Entity.GuideConent?.SetActive(false);
            m_Entity.PanelMask?.SetActive(false);
            TimeMgr.Instance?.AddTask(HandDelay, false, ShowHandAtTarget, false);
        }
        else
        {
            m_Entity.HandParent?.Hide();
            m_Entity.GuideConent?.SetActive(true);
            if (m_Entity.GuideStrText is { } text)
            {
                text.Text = step.ShowStr;
            }
        }

        UIEvent.AddListener(m_Entity.FullScreenBtn?.SceneObject, PointerKind.PointerClick, OnClickFullScreen);
    }

    /// <summary>Ends the step: the mask first, then this panel, then the next step.</summary>
    public void ClosePanel()
    {
        void PlayNext() => PlayGuideById(GuideSystemMgr.Instance.CurGuideData?.NextStepId ?? 0, null);

        if (m_MaskPanel is { } mask)
        {
            m_MaskPanel = null;
            mask.Close(() => Close(PlayNext));
        }
        else
        {
            Close(PlayNext);
        }
    }

    protected override void OnClose()
    {
        base.OnClose();
        UIEvent.RemoveListener(m_Entity?.FullScreenBtn?.SceneObject, PointerKind.PointerClick, OnClickFullScreen);

        // Any other way out (the tutorial skip) takes the mask down too, so the next step cuts its own hole.
        if (m_MaskPanel is { } mask)
        {
            m_MaskPanel = null;
            mask.Close(null);
        }
    }

    private static bool IsNoText(string? text) => string.IsNullOrEmpty(text) || text == "Null";

    private void OnClickFullScreen(PointerEventData eventData) => ClosePanel();

    private void SetMaskPanel(SceneObject target)
    {
        if (m_MaskPanel is not null || m_UIManager is null)
        {
            return;
        }

        var image = Tools.GetComponent<Image>(target);
        var canvas = image.Canvas ?? target.GetComponentInParent<Canvas>();
        var rect = Tools.GetComponent<RectTransform>(target);
        if (canvas is null)
        {
            return;
        }

        if (canvas.RootCanvas is { } root)
        {
            UiLayout.Refresh(root, null);
        }

        var hole = new MaskEvent.GuideData(canvas, rect, GuideSystemMgr.Instance.CurGuideData!.BurrowType);
        m_MaskPanel = m_UIManager.OpenPanel<MaskPanel>(null, null);
        m_MaskPanel.Mask(hole);
        TimeMgr.Instance?.AddTask(HandDelay, false, () => PlaceHand(rect), false);
        switch (GuideSystemMgr.Instance.CurGuideData!.ClickType)
        {
            case GlobalEnum.GuideClickType.Click:
                m_Entity?.HandParent?.PlayAnim(GlobalEnum.AniState.Click, 1, null);
                break;
            case GlobalEnum.GuideClickType.Drag:
                m_Entity?.HandParent?.PlayAnim(GlobalEnum.AniState.Idle, 1, null);
                break;
        }
    }

    private void PlaceHand(RectTransform target)
    {
        if (m_Entity?.HandParent is not { } hand || !target.IsAlive())
        {
            return;
        }

        hand.OnChangePos(target.Transform.Position);
        hand.Show();
    }

    private void ShowHandAtTarget()
    {
        if (m_Entity?.HandParent is not { } hand)
        {
            return;
        }

        hand.Show();
        if (GuideSystemMgr.Instance.GetTarget() is not null)
        {
            hand.OnChangePos(GuideSystemMgr.Instance.GetMaskPos());
        }
    }
}
