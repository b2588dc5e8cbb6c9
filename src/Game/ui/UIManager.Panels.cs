using Game.Core;

namespace Game.UI;

public sealed partial class UIManager
{
    /// <summary>
    /// Shows the panel of class T with the parameter, making it on the first call. A call while the first
    /// template is still loading joins that load: the latest parameter is the one shown.
    /// </summary>
    public T OpenPanel<T>(UIOpenParameterBase? param = null, Action? callback = null)
        where T : UIBasePanel
    {
        var name = typeof(T).Name;
        if (GetPanel<T>() is { } panel)
        {
            if (!IsOpen(panel))
            {
                PushPanel(name);
            }

            panel.OnInit(param, callback);
            return panel;
        }

        if (pendingPanels.TryGetValue(name, out var pending))
        {
            pending.UpdatePendingOpen(param, callback);
            return (T)pending;
        }

        PushPanel(name);
        var created = (T)Activator.CreateInstance(typeof(T), param)!;
        created.UpdatePendingOpen(param, callback);
        pendingPanels[name] = created;

        // The load starts only after the constructor has finished: a cached template arrives at once.
        created.LoadTemplate();
        return created;
    }

    /// <summary>The panel of class T, registered or still waiting for its template; null when never opened.</summary>
    public T? FindPanel<T>()
        where T : UIBasePanel =>
        GetPanel<T>() ?? (pendingPanels.TryGetValue(typeof(T).Name, out var pending) ? pending as T : null);

    /// <summary>The registered panel of exactly class T, or null.</summary>
    public T? GetPanel<T>()
        where T : UIBasePanel =>
        m_PanelDic.TryGetValue(typeof(T).Name, out var panel) && panel.GetType() == typeof(T) ? (T)panel : null;

    public UIBasePanel? GetTopPanel() =>
        m_PanelStack.Count > 0 && !string.IsNullOrEmpty(m_PanelStack.Peek()) && m_PanelDic.TryGetValue(m_PanelStack.Peek(), out var panel)
            ? panel
            : null;

    /// <summary>Closes every stacked panel but the always-shown ones, which keep their order on the stack.</summary>
    public void ClearPanel()
    {
        var kept = new List<string>();
        var count = m_PanelStack.Count;
        for (var i = 0; i < count && m_PanelStack.Count > 0; i++)
        {
            var name = m_PanelStack.Pop();
            if (!m_PanelDic.TryGetValue(name, out var panel))
            {
                continue;
            }

            if (panel.IsAlwaysShow)
            {
                kept.Add(name);
            }
            else
            {
                panel.Close(null);
            }
        }

        m_PanelStack.Clear();
        for (var i = kept.Count - 1; i >= 0; i--)
        {
            m_PanelStack.Push(kept[i]);
        }
    }

    /// <summary>Registers the panel under its class; the first entry stays.</summary>
    public void AddPanel(Type type, UIBasePanel panel)
    {
        pendingPanels.Remove(type.Name);
        m_PanelDic.TryAdd(type.Name, panel);
    }

    public void PushPanel(string name)
    {
        if (m_PanelStack.Count == 0 || m_PanelStack.Peek() != name)
        {
            m_PanelStack.Push(name);
        }
    }

    public void PopPanel(string name)
    {
        if (m_PanelStack.Count > 0 && m_PanelStack.Peek() == name)
        {
            m_PanelStack.Pop();
        }
    }

    /// <summary>The sorting order for a panel about to show: above every registered panel, hidden ones too.</summary>
    public int GetPlayerIndex()
    {
        var max = 0;
        foreach (var panel in m_PanelDic.Values)
        {
            max = Math.Max(max, panel.SortingOrder);
        }

        return max + SortingStep;
    }

    /// <summary>Forgets a panel whose template could not load, so a later opening tries again.</summary>
    internal static void DropPending(UIBasePanel panel)
    {
        var name = panel.GetType().Name;
        if (pendingPanels.TryGetValue(name, out var pending) && pending == panel)
        {
            pendingPanels.Remove(name);
        }
    }
}
