namespace Game.Core;

/// <summary>Where assets by address come from: the engine's asset system, or a stand-in in tests.</summary>
public interface IAssetSource
{
    /// <summary>Starts loading an asset of type <paramref name="type"/> at the address.</summary>
    IAssetLoad Load(string address, Type type);

    void Release(IAssetLoad load);
}
