namespace Engine.Events;

/// <summary>A listener list with one argument; the semantics of <see cref="Listeners"/>.</summary>
public sealed class Listeners<T>
{
    private Action<T>? handlers;

    /// <summary>The control the list belongs to; a clone that finds another owner makes its own list.</summary>
    internal object? Owner { get; init; }

    public int Count => handlers?.GetInvocationList().Length ?? 0;

    public void AddListener(Action<T> listener) => handlers += listener;

    public void RemoveListener(Action<T> listener) => handlers -= listener;

    public void RemoveAllListeners() => handlers = null;

    public void Invoke(T value) => handlers?.Invoke(value);
}
