using Engine.Events;
using Engine.Tweens;
using Game.Core;

namespace Game.UI;

/// <summary>
/// A story step: the text types itself out with a typing sound, and any tap ends the step and asks the
/// director for the next one.
/// </summary>
public sealed class StoryGuidancePanel(UIOpenParameterBase? param) : UIBasePanel(UIConst.UIStoryGuidancePanel, param)
{
    #pragma warning disable IDE1006 // the design's names; nothing outside the code binds them
    private StoryGuidancePanelEntity? m_Entity;
    private UIStoryGuidanceParam? m_Param;
    #pragma warning restore IDE1006

    public override void OnInit(UIOpenParameterBase? param, Action? callback)
    {
        base.OnInit(param, null);
        if (m_PanelObject is null)
        {
            return;
        }

        m_Entity = m_BaseEntity as StoryGuidancePanelEntity;
        m_Param = param as UIStoryGuidanceParam;
        var step = GuideSystemMgr.Instance.CurGuideData;
        if (m_Entity?.GuideStrText is { } label && m_Param is { IsSpine: false })
        {
            label.Text = "";
            Tweening.Kill(label);
            Tools.DOText(label, step?.ShowStr ?? "", step?.WordTime ?? 0f, null, PlayTypingSound, true, ScrambleMode.None, null);
        }

        UIEvent.AddListener(m_Entity?.FullScreenBtn?.SceneObject, PointerKind.PointerClick, OnClickFullScreen);
    }

    protected override void OnClose()
    {
        base.OnClose();
        UIEvent.RemoveListener(m_Entity?.FullScreenBtn?.SceneObject, PointerKind.PointerClick, OnClickFullScreen);

        // A hidden label must not go on typing (and clicking) after an early tap.
        if (m_Entity?.GuideStrText is { } label)
        {
            Tweening.Kill(label);
        }
    }

    private static void PlayTypingSound() => AudioMgr.Instance?.Play(GlobConstPath.Typewriter, 1f, null);

    private void OnClickFullScreen(PointerEventData eventData) => Close(PlayNextStep);

    private void PlayNextStep() => PlayGuideById(GuideSystemMgr.Instance.CurGuideData?.NextStepId ?? 0, null);
}
