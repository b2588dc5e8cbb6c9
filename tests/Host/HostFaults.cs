using Engine.Testing;

namespace Tests.Host;

/// <summary>The test host's one hold on the fault collector: it begins and ends every test and closes the run. No test sees it.</summary>
internal static class HostFaults
{
    public static readonly FaultCollector Collector = Faults.Listen();
}
