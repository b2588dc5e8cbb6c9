using Engine.Events;
using Engine.UI;
using Game.Core;
using Game.Player;
using static Game.UI.MetaText;

namespace Game.UI;

/// <summary>
/// The tasks: a daily tab and an achievement tab over one pool of rows. Every opening shows the daily tab;
/// claims go through the reward popup and are recorded when it closes.
/// </summary>
public sealed class UITaskPanel : CenterScaleOpenPanel
{
    #pragma warning disable IDE1006 // the design's names; nothing outside the code binds them
    private readonly List<TaskItem> m_TaskItems;
    private readonly Action<bool> onDailyToggle;
    private readonly Action<bool> onAchieveToggle;
    private UITaskPanelEntity? m_Entity;
    #pragma warning restore IDE1006

    public UITaskPanel(UIOpenParameterBase? param)
        : base(UIConst.UITaskPanel, param)
    {
        m_TaskItems = [];
        onDailyToggle = OnDailyToggle;
        onAchieveToggle = OnAchieveToggle;
    }

    public UITaskPanelEntity? Entity => m_Entity;

    public IReadOnlyList<TaskItem> TaskItems => m_TaskItems;

    public override void OnInit(UIOpenParameterBase? param, Action? callback)
    {
        base.OnInit(param, callback);
        if (m_PanelObject is null)
        {
            return;
        }

        m_Entity = m_BaseEntity as UITaskPanelEntity;
        AddListeners();
        OnDailyToggle(true);
    }

    public void OnDailyToggle(bool on)
    {
        // A real change tells the listeners, which come back here once with the new value.
        if (m_Entity?.mToggleDaily is { } toggle && toggle.IsOn != on)
        {
            toggle.IsOn = on;
            return;
        }

        Show(m_Entity?.mToggleDialyBg, !on);
        if (on)
        {
            ShowDailyList();
        }
    }

    public void OnAchieveToggle(bool on)
    {
        // A real change tells the listeners, which come back here once with the new value.
        if (m_Entity?.mToggleAchieve is { } toggle && toggle.IsOn != on)
        {
            toggle.IsOn = on;
            return;
        }

        Show(m_Entity?.mToggleAchieveBg, !on);
        if (on)
        {
            ShowAchieveList();
        }
    }

    public void ShowDailyList()
    {
        var list = TaskDataMgr.Instance.DailyList;
        for (var i = 0; i < list.Count; i++)
        {
            if (RowAt(i) is not { } row)
            {
                return;
            }

            row.SetDailyItemData(list[i]);
        }

        HideItemsFrom(list.Count);
        ScrollToTop();
    }

    public void ShowAchieveList()
    {
        // A claim appends to the list while rows are filled; fill over a copy of the list as it stood.
        var list = TaskDataMgr.Instance.AchieveList.ToArray();
        for (var i = 0; i < list.Length; i++)
        {
            if (RowAt(i) is not { } row)
            {
                return;
            }

            row.SetAchieveItemData(list[i]);
        }

        HideItemsFrom(list.Length);
        ScrollToTop();
    }

    public void HideItemsFrom(int start)
    {
        for (var i = start; i < m_TaskItems.Count; i++)
        {
            m_TaskItems[i].ShowItem(false);
        }
    }

    protected override void OnClose()
    {
        base.OnClose();
        RemoveListeners();
    }

    // Both tabs fill the same rows: a tab shown anew starts at its first row, not at the other tab's offset.
    private void ScrollToTop()
    {
        if (m_Entity?.mListTrans?.SceneObject.GetComponentInParent<ScrollRect>() is { } scroll)
        {
            scroll.StopMovement();
            scroll.VerticalNormalizedPosition = 1f;
        }
    }

    private TaskItem? RowAt(int i)
    {
        if (i < m_TaskItems.Count)
        {
            return m_TaskItems[i];
        }

        if (m_Entity?.mTaskItem is not { } template)
        {
            return null;
        }

        var row = template.SceneObject.Clone(template.SceneObject.Name, m_Entity.mListTrans).GetComponent<TaskItem>();
        if (row is not null)
        {
            m_TaskItems.Add(row);
        }

        return row;
    }

    private void AddListeners()
    {
        UIEvent.AddListener(ObjectOf(m_Entity?.mBtnClose), PointerKind.PointerClick, OnBtnClose);
        m_Entity?.mToggleAchieve?.OnValueChanged.AddListener(onAchieveToggle);
        m_Entity?.mToggleDaily?.OnValueChanged.AddListener(onDailyToggle);
    }

    private void RemoveListeners()
    {
        UIEvent.RemoveListener(ObjectOf(m_Entity?.mBtnClose), PointerKind.PointerClick, OnBtnClose);
        m_Entity?.mToggleAchieve?.OnValueChanged.RemoveListener(onAchieveToggle);
        m_Entity?.mToggleDaily?.OnValueChanged.RemoveListener(onDailyToggle);
    }

    private void OnBtnClose(PointerEventData eventData)
    {
        for (var i = 0; i < m_TaskItems.Count; i++)
        {
            m_TaskItems[i].ShowItem(false);
        }

        Close(null);
    }
}
