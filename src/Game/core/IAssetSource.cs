namespace Game.Core;

/// <summary>Where assets by address come from: the engine's asset loader, or a stand-in in tests.</summary>
public interface IAssetSource
{
    /// <summary>Starts loading an asset of type T at the address.</summary>
    IAssetLoad Load<T>(string address)
        where T : class;

    void Release(IAssetLoad load);
}
