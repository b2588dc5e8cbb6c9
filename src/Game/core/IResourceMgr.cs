namespace Game.Core;

/// <summary>Loading of built-in resources by path and of packaged assets by address.</summary>
public interface IResourceMgr
{
    /// <summary>Loads at once; null (and an error in the log) when nothing was found.</summary>
    T? Load<T>(string path, AssetType type)
        where T : class;

    void LoadAsync<T>(string path, AssetType type, Action<T?>? callback)
        where T : class;

    /// <summary>
    /// Loads by address and hands over the asset itself (not a clone), before returning when it was
    /// loaded already, otherwise when the load completes; <paramref name="onFailed"/> instead on failure.
    /// </summary>
    void LoadAsset<T>(string address, Action<T?>? onComplete, bool autoUnload, Action? onFailed)
        where T : class;
}
