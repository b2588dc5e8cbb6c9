using Engine.Testing;

namespace Tests.Host;

/// <summary>The test host's one hold on the fault collector: it begins and ends every test and closes the run. No test sees it.</summary>
internal static class HostFaults
{
    public static readonly FaultCollector Collector = Faults.Listen();

    /// <summary>Listens before the first test class is made, so its constructor's errors and servers count too.</summary>
    public static void Start()
    {
        GC.KeepAlive(Collector);
        ServerReports.Install();
    }
}
