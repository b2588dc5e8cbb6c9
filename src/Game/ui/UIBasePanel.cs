namespace Game.UI;

/// <summary>A panel the panel manager opens by type; it remembers what it was last opened with.</summary>
public abstract class UIBasePanel
{
    public bool IsOpen { get; private set; }

    public UIOpenParameterBase? Parameter { get; private set; }

    internal void Open(UIOpenParameterBase? parameter)
    {
        Parameter = parameter;
        IsOpen = true;
        OnOpen(parameter);
    }

    public void Close() => IsOpen = false;

    protected virtual void OnOpen(UIOpenParameterBase? parameter)
    {
    }
}
