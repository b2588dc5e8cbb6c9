using Engine.Diagnostics;

namespace Engine.Assets;

/// <summary>
/// Assets by address (<see cref="AssetCatalogue"/>), loaded asynchronously: a load starts on the next
/// frame of the host's loop and completes there, never inside the request. Each address has one cached
/// load: later callers join a running load or get the finished one. A failure is kept, so the address
/// fails at once ever after; a success is dropped from the cache when its last handle is released.
/// Main thread only. The cache belongs to the current host: a new host starts with an empty one.
/// </summary>
public static class AssetLoader
{
    private static readonly Dictionary<(string, Type), AssetLoad> Loads = [];
    private static EngineHost? owner;

    static AssetLoader() => EngineHost.ForgetOnReset(static () =>
    {
        Loads.Clear();
        owner = null;
    });

    public static int CachedCount
    {
        get
        {
            EnsureOwner();
            return Loads.Count;
        }
    }

    public static AssetHandle<T> LoadAsync<T>(string address) where T : class => new(LoadOf(address, typeof(T)));

    /// <summary>A load of an asset of <paramref name="type"/> for callers that hold the type as a value.</summary>
    public static AssetHandle<object> LoadAsync(string address, Type type) => new(LoadOf(address, type));

    /// <summary>Empties the cache (pending loads are abandoned); for tests.</summary>
    public static void Reset()
    {
        Loads.Clear();
        owner = EngineHost.Current;
    }

    internal static void OnReleased(AssetLoad load)
    {
        var failed = load.IsDone && load.Error is not null;
        if (load.Holders <= 0 && !failed && Loads.TryGetValue((load.Address, load.Wanted), out var cached) && ReferenceEquals(cached, load))
        {
            Loads.Remove((load.Address, load.Wanted));
        }
    }

    private static void Run(AssetLoad load)
    {
        if (load.IsDone)
        {
            return;
        }

        object? result = null;
        string? error;
        try
        {
            var entry = AssetCatalogue.Current.Resolve(load.Address, AssetKinds.ForType(load.Wanted));
            if (entry is null)
            {
                error = "No asset has the address " + load.Address + ".";
            }
            else
            {
                result = Resources.Load(entry.Value.Path, entry.Value.Kind);
                error = result is null ? "The asset " + load.Address + " (" + entry.Value.Path + ") could not be loaded." : null;
            }
        }
        catch (Exception e)
        {
            error = "The asset " + load.Address + " failed to load: " + e.Message;
        }

        if (result is TextAsset text && load.Wanted == typeof(string))
        {
            result = text.Text;
        }

        if (result is not null && !load.Wanted.IsInstanceOfType(result))
        {
            error = "The asset " + load.Address + " is a " + result.GetType().Name + ", not a " + load.Wanted.Name + ".";
            result = null;
        }

        if (error is not null)
        {
            Log.Warning(error);
        }

        load.Complete(result, error);
        if (load.Holders <= 0)
        {
            OnReleased(load);
        }
    }

    private static AssetLoad LoadOf(string? address, Type type)
    {
        EnsureOwner();
        var key = (address ?? "", type);
        if (!Loads.TryGetValue(key, out var load))
        {
            load = new AssetLoad(key.Item1, type);
            Loads[key] = load;
            EngineHost.Current.MainThread.Post(() => Run(load));
        }

        return load;
    }

    private static void EnsureOwner()
    {
        if (!ReferenceEquals(owner, EngineHost.Current))
        {
            Reset();
        }
    }
}
