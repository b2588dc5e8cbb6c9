namespace Game.Core;

/// <summary>Asset bundles are not used: loads yield nothing and never call back.</summary>
public sealed class AssetBundleLoader : Singleton<AssetBundleLoader>, IResourceMgr
{
    public T? Load<T>(string path, AssetType type)
        where T : class => null;

    public void LoadAsync<T>(string path, AssetType type, Action<T?>? callback)
        where T : class
    {
    }

    public void LoadAsset<T>(string address, Action<T?>? onComplete, bool autoUnload, Action? onFailed)
        where T : class
    {
    }
}
