using System.Reflection;
using Engine.Testing;
using Xunit.Sdk;

[assembly: Tests.Shared.FailOnFaults]

namespace Tests.Shared;

/// <summary>
/// Fails a test in which an error was logged (or a frame's exception caught) that the test did not declare
/// with <see cref="Faults.Expect(string)"/>. Applied to the whole test assembly, so no test opts out by
/// forgetting a base class. Errors of the test class's constructor count for its test.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly | AttributeTargets.Class | AttributeTargets.Method)]
public sealed class FailOnFaultsAttribute : BeforeAfterTestAttribute
{
    static FailOnFaultsAttribute() => Faults.Listen();

    public override void After(MethodInfo methodUnderTest)
    {
        if (Faults.TakeUnexpected() is { } report)
        {
            throw new UnexpectedFaultException(report);
        }
    }
}
