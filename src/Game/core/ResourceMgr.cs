namespace Game.Core;

public static class ResourceMgr
{
    /// <summary>The built-in loader for <see cref="LoadType.Resource"/>, the asset-bundle loader otherwise.</summary>
    public static IResourceMgr? GetManager(LoadType type) =>
        type == LoadType.Resource ? ResourcesLoader.Instance : AssetBundleLoader.Instance;
}
