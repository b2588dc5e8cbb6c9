namespace Engine;

/// <summary>Engine parts that join the loop on first use, so tests and the game never wire them by hand.</summary>
public static class EngineSystems
{
    public static T GetOrAddSystem<T>(this EngineHost host) where T : class, IEngineSystem, new() =>
        host.GetSystem<T>() ?? host.AddSystem(new T());
}
