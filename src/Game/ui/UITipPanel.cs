/*
 * Shows tips on pooled text lines. Opening the panel runs OnInit, which hands the parameter's text
 * to ShowTip; ShowTip can also be called directly. It takes a waiting line from the queue or
 * clones the template, and the line's own callback puts it back.
 */
using Game.Core;

namespace Game.UI;

/// <summary>Short messages that rise and vanish; one panel serves every tip, each on its own line.</summary>
public sealed class UITipPanel(UIOpenParameterBase? param) : UIBasePanel(UIConst.UITipPanel, param)
{
    #pragma warning disable IDE1006 // the design's names; nothing outside the code binds them
    private TipPanelEntity? m_PanelEntity;
    private UITipPanelParam? m_Param;
    private Queue<TipItem> m_TipItemQueue = new();
    #pragma warning restore IDE1006

    /// <summary>How many line objects exist: the most tips ever shown at once.</summary>
    public int LineCount { get; private set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_PanelEntity = m_BaseEntity as TipPanelEntity;
        m_TipItemQueue = new Queue<TipItem>();
        // The template is only a source for clones, so it stays hidden itself.
        m_PanelEntity?.m_TipItem?.SceneObject.SetActive(false);
    }

    public override void OnInit(UIOpenParameterBase? param, Action? callback)
    {
        base.OnInit(param, callback);
        if (m_PanelObject is null)
        {
            return;
        }

        m_Param = param as UITipPanelParam;
        ShowTip(m_Param?.mInfo);
    }

    public void ShowTip(string? text)
    {
        if (string.IsNullOrEmpty(text) || m_PanelEntity?.m_TipItem is not { } template)
        {
            return;
        }

        AudioMgr.Instance?.Play(GlobConstPath.Tip, 1f, null);
        TipItem line;
        // An empty queue means every line is still in use. Three overlapping tips make LineCount
        // 3; a fourth, after one has returned, reuses that line and the count stays 3.
        if (m_TipItemQueue.Count < 1)
        {
            var parent = m_PanelEntity.m_TipsItemTrans ?? template.Transform.Parent;
            line = template.SceneObject.Clone(template.SceneObject.Name, parent).GetComponent<TipItem>()!;
            LineCount++;
        }
        else
        {
            line = m_TipItemQueue.Dequeue();
        }

        line.SceneObject.SetActive(true);
        // The line rejoins the queue only through this callback, so it can't be reused earlier.
        line.Show(text, () => m_TipItemQueue.Enqueue(line));
    }
}
