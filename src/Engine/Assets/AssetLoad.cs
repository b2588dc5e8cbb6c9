namespace Engine.Assets;

/// <summary>
/// One load of one address, shared by every handle asking for it. Completion callbacks run in the order
/// they were attached, across handles.
/// </summary>
internal sealed class AssetLoad(string address, Type wanted)
{
    private readonly List<(object Handle, Action Callback)> waiting = [];

    public string Address { get; } = address;

    public Type Wanted { get; } = wanted;

    public bool IsDone { get; private set; }

    public object? Result { get; private set; }

    public string? Error { get; private set; }

    /// <summary>Handles not yet released.</summary>
    public int Holders { get; set; }

    public void Wait(object handle, Action callback) => waiting.Add((handle, callback));

    public void StopWaiting(object handle, Action? callback)
    {
        waiting.RemoveAll(w => ReferenceEquals(w.Handle, handle) && (callback is null || w.Callback == callback));
    }

    public void Complete(object? result, string? error)
    {
        if (IsDone)
        {
            return;
        }

        IsDone = true;
        Result = result;
        Error = error;
        var callbacks = waiting.ToArray();
        waiting.Clear();
        foreach (var (_, callback) in callbacks)
        {
            EngineHost.Guard(callback, "completion of the asset " + Address);
        }
    }
}
