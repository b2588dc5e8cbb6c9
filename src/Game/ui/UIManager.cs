using Game.Core;

namespace Game.UI;

/// <summary>Opens panels by type: a panel is made on first use and reopened afterwards.</summary>
public sealed class UIManager : Singleton<UIManager>
{
    private readonly Dictionary<Type, UIBasePanel> panels = [];

    public void OpenPanel<T>(UIOpenParameterBase? parameter = null, Action? callback = null)
        where T : UIBasePanel, new()
    {
        if (!panels.TryGetValue(typeof(T), out var panel))
        {
            panel = new T();
            panels[typeof(T)] = panel;
        }

        panel.Open(parameter);
        Tools.Notify(callback);
    }

    /// <summary>The panel of type T, or null while it has never been opened.</summary>
    public T? GetPanel<T>()
        where T : UIBasePanel => panels.TryGetValue(typeof(T), out var panel) ? (T)panel : null;
}
