/*
 * Stands in for the real asset source and holds every load open until a test calls CompleteAll, so
 * code can be observed while it waits. Load and Release also record their addresses in call order
 * for the test to check.
 */
using Game.Core;

namespace Game.Tests.Core;

/// <summary>An asset source whose loads complete when the test says so.</summary>
internal sealed class FakeAssetSource : IAssetSource
{
    /// <summary>
    /// Looked up on completion, not in Load, so a test may still add an asset after the load has
    /// started.
    /// </summary>
    public Dictionary<string, object> Assets { get; } = new(StringComparer.Ordinal);

    public List<string> Started { get; } = [];

    public List<string> Released { get; } = [];

    public List<FakeLoad> Pending { get; } = [];

    public IAssetLoad Load<T>(string address)
        where T : class
    {
        Started.Add(address);
        var load = new FakeLoad(this, address);
        Pending.Add(load);
        return load;
    }

    public void Release(IAssetLoad load) => Released.Add(((FakeLoad)load).Address);

    /// <summary>Completes every pending load: found assets succeed, the others fail.</summary>
    public void CompleteAll()
    {
        // Copied and cleared first, because a callback may start another load; that one waits for
        // the next CompleteAll.
        var loads = Pending.ToArray();
        Pending.Clear();
        foreach (var load in loads)
        {
            load.Complete();
        }
    }

    internal sealed class FakeLoad(FakeAssetSource source, string address) : IAssetLoad
    {
        private Action<IAssetLoad>? completed;

        public string Address { get; } = address;

        public bool IsDone { get; private set; }

        public bool Succeeded { get; private set; }

        public object? Result { get; private set; }

        public void OnCompleted(Action<IAssetLoad> callback)
        {
            // A callback added after completion runs at once, since no later call would reach it.
            if (IsDone)
            {
                callback(this);
                return;
            }

            completed += callback;
        }

        public void Complete()
        {
            IsDone = true;
            Succeeded = source.Assets.TryGetValue(Address, out var asset);
            Result = asset;
            // The result is set and the list emptied before the handlers run, so they see a
            // finished load and each is called only once.
            var handlers = completed;
            completed = null;
            handlers?.Invoke(this);
        }
    }
}
