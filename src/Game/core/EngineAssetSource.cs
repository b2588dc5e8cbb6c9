/*
 * Wraps each engine asset handle in an IAssetLoad that reads its state straight from the handle.
 * Callers pass the same wrapper to Release when done.
 */
using Engine.Assets;

namespace Game.Core;

/// <summary>Assets by address through the engine's asset loader.</summary>
public sealed class EngineAssetSource : IAssetSource
{
    public IAssetLoad Load<T>(string address)
        where T : class => new EngineAssetLoad<T>(AssetLoader.LoadAsync<T>(address));

    public void Release(IAssetLoad load) => (load as IReleasable)?.Release();

    /// <summary>
    /// Without a type parameter, so Release can reach the handle without knowing T; a load of
    /// another kind is ignored.
    /// </summary>
    private interface IReleasable
    {
        void Release();
    }

    private sealed class EngineAssetLoad<T>(AssetHandle<T> handle) : IAssetLoad, IReleasable
        where T : class
    {
        public bool IsDone => handle.IsDone;

        public bool Succeeded => handle.Status == AssetStatus.Succeeded;

        public object? Result => handle.Result;

        public void OnCompleted(Action<IAssetLoad> callback) => handle.Completed += _ => callback(this);

        public void Release() => handle.Release();
    }
}
