namespace Engine.Events;

/// <summary>
/// A control's listener list with multicast semantics: adding appends and keeps duplicates, removing takes
/// the last equal entry (same target and method), and an invocation runs over the list as it was when it
/// began, so listeners added or removed meanwhile take effect from the next one.
/// </summary>
public sealed class Listeners
{
    private Action? handlers;

    /// <summary>The control the list belongs to; a clone that finds another owner makes its own list.</summary>
    internal object? Owner { get; init; }

    public int Count => handlers?.GetInvocationList().Length ?? 0;

    public void AddListener(Action listener) => handlers += listener;

    public void RemoveListener(Action listener) => handlers -= listener;

    public void RemoveAllListeners() => handlers = null;

    public void Invoke() => handlers?.Invoke();
}
