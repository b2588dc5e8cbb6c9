namespace Engine.Sdk;

/// <summary>Whether the device has a network. A switch on the desktop, so the offline paths can be played.</summary>
public static class DeviceNetwork
{
    static DeviceNetwork() => EngineHost.ForgetOnReset(static () => IsReachable = true);

    public static bool IsReachable { get; set; } = true;
}
