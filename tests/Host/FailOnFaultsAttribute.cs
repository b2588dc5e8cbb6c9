using System.Reflection;
using Xunit.Sdk;

namespace Tests.Host;

/// <summary>
/// Fails a test in which an error was logged (or a frame's exception caught) that the test did not declare
/// with <see cref="Engine.Testing.Faults.Expect(string)"/>, or that it declared and that never came. Every
/// test assembly carries it (tests/Shared/FailOnFaults.props), so no test opts out by forgetting a base class.
/// Errors of the test class's constructor count for its test; what the test's work logs after it ended fails
/// the run (<see cref="FaultsTestFramework"/>).
/// </summary>
[AttributeUsage(AttributeTargets.Assembly | AttributeTargets.Class | AttributeTargets.Method)]
public sealed class FailOnFaultsAttribute : BeforeAfterTestAttribute
{
    // The runner calls this from the context the test method then runs in, so the mark flows into its work.
    public override void Before(MethodInfo methodUnderTest) =>
        HostFaults.Collector.Begin((methodUnderTest.ReflectedType ?? methodUnderTest.DeclaringType)?.Name + "." + methodUnderTest.Name);

    public override void After(MethodInfo methodUnderTest)
    {
        if (HostFaults.Collector.End() is { } report)
        {
            throw new UnexpectedFaultException(report);
        }
    }
}
