namespace Engine.Assets;

/// <summary>
/// A request for an asset by address. <see cref="Completed"/> may be attached before or after the load
/// finishes: attached after, it runs inside the attach. A released handle calls nothing more.
/// Main thread only.
/// </summary>
public sealed class AssetHandle<T> where T : class
{
    private readonly AssetLoad load;
    private readonly Dictionary<Action<AssetHandle<T>>, List<Action>> wrappers = [];

    internal AssetHandle(AssetLoad load)
    {
        this.load = load;
        load.Holders++;
    }

    public string Address => load.Address;

    public bool IsDone => load.IsDone;

    public AssetStatus Status => !load.IsDone ? AssetStatus.None : Result is null ? AssetStatus.Failed : AssetStatus.Succeeded;

    /// <summary>The asset once loaded; null while loading and after a failure.</summary>
    public T? Result => load.Result as T;

    /// <summary>Why the load failed; null otherwise.</summary>
    public string? Error => load.IsDone ? load.Error : null;

    public bool IsReleased { get; private set; }

    public event Action<AssetHandle<T>> Completed
    {
        add
        {
            if (IsReleased || value is null)
            {
                return;
            }

            if (load.IsDone)
            {
                EngineHost.Guard(() => value(this), "completion of the asset " + Address);
                return;
            }

            Action callback = () => value(this);
            if (!wrappers.TryGetValue(value, out var list))
            {
                wrappers[value] = list = [];
            }

            list.Add(callback);
            load.Wait(this, callback);
        }

        remove
        {
            if (value is not null && wrappers.TryGetValue(value, out var list) && list.Count > 0)
            {
                var last = list[^1];
                list.RemoveAt(list.Count - 1);
                load.StopWaiting(this, last);
            }
        }
    }

    /// <summary>Gives the handle up: its pending callbacks are dropped; the result stays readable.</summary>
    public void Release()
    {
        if (IsReleased)
        {
            return;
        }

        IsReleased = true;
        wrappers.Clear();
        load.StopWaiting(this, null);
        load.Holders--;
        AssetLoader.OnReleased(load);
    }

    public override string ToString() => Address + " (" + Status + ")";
}
