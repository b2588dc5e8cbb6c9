namespace Engine.Sdk;

/// <summary>Where the program reaches its host. Null means no host: calls are not made and nothing answers.</summary>
public static class HostBridge
{
    static HostBridge() => EngineHost.ForgetOnReset(static () => CurrentActivity = null);

    public static IHostActivity? CurrentActivity { get; set; }
}
