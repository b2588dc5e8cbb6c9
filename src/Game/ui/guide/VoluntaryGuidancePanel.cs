/*
 * Shows one tutorial step as a hint and leaves the game playable. OnInit hides all the views, then
 * reads the director's current step and shows the one its DialogStyle names; the head and the
 * arrow bubbles are placed at the target a moment later, through TimeMgr. The panel ends when
 * OnCloseGuidancePanel reaches ClosePanel.
 */
using System.Numerics;
using Game.Core;

namespace Game.UI;

/// <summary>
/// A hint that does not block play: a bubble with the step's text, or a pointing head on the target.
/// It closes on the next tap on anything that listens for taps and starts no further step.
/// </summary>
public sealed class VoluntaryGuidancePanel(UIOpenParameterBase? param) : UIBasePanel(UIConst.UIVoluntaryGuidancePanel, param)
{
    private const float HeadDelay = 0.1f;
    /// <summary>
    /// Added to the director's mask position by ChangePos, so both offsets are in world units.
    /// </summary>
    private static readonly Vector3 ArrowDownOffset = new(2.2f, 2f, 0f);
    private static readonly Vector3 ArrowUpOffset = new(-2f, -2f, 0f);

    #pragma warning disable IDE1006 // the design's name; nothing outside the code binds it
    private VoluntaryGuidancePanelEntity? m_Entity;
    #pragma warning restore IDE1006

    public override void OnInit(UIOpenParameterBase? param, Action? callback)
    {
        base.OnInit(param, null);
        if (m_PanelObject is null)
        {
            return;
        }

        m_Entity = m_BaseEntity as VoluntaryGuidancePanelEntity;
        if (m_Entity is null)
        {
            return;
        }

        // The switch below only shows views, so they must all start hidden. Without a current step
        // no case matches and the panel stays empty.
        m_Entity.ArrowDownDialog?.Hide();
        m_Entity.ArrowUpDialog?.Hide();
        m_Entity.BoxDialog?.Hide();
        m_Entity.BoxDialogWhithIcon?.Hide();
        m_Entity.HeadSpine?.Hide();
        var step = GuideSystemMgr.Instance.CurGuideData;
        var text = step?.ShowStr ?? "";
        switch (step?.DialogStyle)
        {
            case GlobalEnum.DialogStyle.None:
                TimeMgr.Instance?.AddTask(HeadDelay, false, ShowHeadAtTarget, false);
                break;
            case GlobalEnum.DialogStyle.DialogBox:
                m_Entity.BoxDialog?.Show(text, "");
                break;
            case GlobalEnum.DialogStyle.DialogBoxWhithIcon:
                m_Entity.BoxDialogWhithIcon?.Show(text, step.Icon);
                break;
            case GlobalEnum.DialogStyle.ArrowDownDialogBox:
                m_Entity.ArrowDownDialog?.Show(text, "");
                m_Entity.ArrowDownDialog?.ChangePos(ArrowDownOffset);
                break;
            case GlobalEnum.DialogStyle.ArrowUpDialogBox:
                m_Entity.ArrowUpDialog?.Show(text, "");
                m_Entity.ArrowUpDialog?.ChangePos(ArrowUpOffset);
                break;
        }

        // AutoRelease ties the subscription to the entity, so a later notice does not reach a
        // panel whose view is gone.
        m_Entity.AutoRelease(EventManager.OnCloseGuidancePanel.Subscribe(ClosePanel));
    }

    public void ClosePanel() => Close(null);

    public void ShowHeadAtTarget()
    {
        // This runs from a timer, so the view and the target are looked up again here. Without a
        // target the head still plays, at the place it already has.
        if (m_Entity?.HeadSpine is not { } head)
        {
            return;
        }

        head.Show();
        head.PlayAnim(GlobalEnum.AniState.Click, 1, null);
        if (GuideSystemMgr.Instance.GetTarget() is not null)
        {
            head.OnChangePos(GuideSystemMgr.Instance.GetMaskPos());
        }
    }
}
